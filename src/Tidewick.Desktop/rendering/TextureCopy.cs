using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tidewick.Desktop;

/// <summary>
/// Copies pixels from one texture to another with GL's image copy, where GL has it, and reads and writes them by the texture's
/// own name where GL has that. Software GL then copies memory at once, while a copy that draws into the texture makes it a
/// target, and a texture that was ever drawn into stays behind in the driver after it is freed, until some other target is
/// drawn into: sixteen megabytes a page, kept at random.
/// </summary>
sealed class TextureCopy
{
    const uint Texture2DTarget = 0x0DE1, VersionName = 0x1F02, Rgba = 0x1908, UnsignedByte = 0x1401;

    delegate nint GetString(uint name);

    delegate void CopyImageSubData(
        uint source, uint sourceTarget, int sourceLevel, int sourceX, int sourceY, int sourceZ,
        uint destination, uint destinationTarget, int destinationLevel, int destinationX, int destinationY, int destinationZ,
        int width, int height, int depth);

    delegate void GetTextureSubImage(
        uint texture, int level, int x, int y, int z, int width, int height, int depth, uint format, uint type, int size, nint pixels);

    delegate void TextureSubImage2D(uint texture, int level, int x, int y, int width, int height, uint format, uint type, nint pixels);

    /// <summary>MonoGame keeps each texture's GL name to itself.</summary>
    static readonly FieldInfo? NameField = typeof(Texture).GetField("glTexture", BindingFlags.NonPublic | BindingFlags.Instance);

    readonly CopyImageSubData? copy;
    readonly GetTextureSubImage? read;
    readonly TextureSubImage2D? write;

    /// <summary>Once the window's GL context is current.</summary>
    public TextureCopy()
    {
        if (NameField?.FieldType != typeof(int) || Version() is not { } version)
            return;
        if (CopiesImages(version))
            copy = Function<CopyImageSubData>("glCopyImageSubData");
        if (ReadsAndWritesByName(version))
            (read, write) = (Function<GetTextureSubImage>("glGetTextureSubImage"), Function<TextureSubImage2D>("glTextureSubImage2D"));
    }

    /// <summary>Otherwise pages must be targets, and copies are drawn.</summary>
    public bool IsAvailable => copy is not null;

    /// <summary>Whether pixels can be read out of a texture and written back without binding it, nor reading all of it.</summary>
    public bool ReadsAndWrites => read is not null && write is not null;

    /// <summary>Reads a rectangle of RGBA pixels, row after row, into memory that holds them all.</summary>
    public void Read(Texture2D source, Rectangle from, nint into) =>
        read!(NameOf(source), 0, from.X, from.Y, 0, from.Width, from.Height, 1, Rgba, UnsignedByte, from.Width * from.Height * 4, into);

    public void Write(nint from, Texture2D destination, Rectangle to) =>
        write!(NameOf(destination), 0, to.X, to.Y, to.Width, to.Height, Rgba, UnsignedByte, from);

    public void Copy(Texture2D source, Rectangle from, Texture2D destination, Rectangle to) =>
        copy!(NameOf(source), Texture2DTarget, 0, from.X, from.Y, 0, NameOf(destination), Texture2DTarget, 0, to.X, to.Y, 0, from.Width, from.Height, 1);

    /// <summary>
    /// Read in place once <see cref="NameField"/> has shown that the field is there: reading it through the field's reflection
    /// boxed a number for both ends of every picture that a gathering moves.
    /// </summary>
    static uint NameOf(Texture texture) => (uint)GlName(texture);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "glTexture")]
    static extern ref int GlName(Texture texture);

    /// <summary>GL hands out an address for any name it is asked, so the version decides which are asked for.</summary>
    static string? Version()
    {
        var address = Sdl.GetProcAddress("glGetString");
        return address == 0 ? null : Marshal.PtrToStringUTF8(Marshal.GetDelegateForFunctionPointer<GetString>(address)(VersionName));
    }

    static T? Function<T>(string name) where T : Delegate =>
        Sdl.GetProcAddress(name) is var address and not 0 ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    /// <summary>Whether GL of this version string copies between textures: desktop GL from 4.3, GL ES from 3.2.</summary>
    internal static bool CopiesImages(string version) =>
        Number(version) is { } number && number.CompareTo(IsEmbedded(version) ? (3, 2) : (4, 3)) >= 0;

    /// <summary>Whether GL of this version string reads and writes a texture by its name: desktop GL from 4.5, never GL ES.</summary>
    internal static bool ReadsAndWritesByName(string version) =>
        Number(version) is { } number && !IsEmbedded(version) && number.CompareTo((4, 5)) >= 0;

    static bool IsEmbedded(string version) => version.StartsWith("OpenGL ES", StringComparison.Ordinal);

    static (int Major, int Minor)? Number(string version)
    {
        var number = version.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(word => char.IsAsciiDigit(word[0]))?.Split('.');
        if (number is not [var major, var minor, ..] || !int.TryParse(major, out var majorNumber) || !int.TryParse(minor, out var minorNumber))
            return null;
        return (majorNumber, minorNumber);
    }
}
