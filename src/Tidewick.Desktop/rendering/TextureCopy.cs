using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tidewick.Desktop;

/// <summary>
/// Copies pixels from one texture to another with GL's image copy, where GL has it. Software GL then copies memory at once,
/// while a copy that draws into the texture makes it a target, and a texture that was ever drawn into stays behind in the
/// driver after it is freed, until some other target is drawn into: sixteen megabytes a page, kept at random.
/// </summary>
sealed class TextureCopy
{
    const uint Texture2DTarget = 0x0DE1, VersionName = 0x1F02;

    delegate nint GetString(uint name);

    delegate void CopyImageSubData(
        uint source, uint sourceTarget, int sourceLevel, int sourceX, int sourceY, int sourceZ,
        uint destination, uint destinationTarget, int destinationLevel, int destinationX, int destinationY, int destinationZ,
        int width, int height, int depth);

    /// <summary>MonoGame keeps each texture's GL name to itself.</summary>
    static readonly FieldInfo? NameField = typeof(Texture).GetField("glTexture", BindingFlags.NonPublic | BindingFlags.Instance);

    readonly CopyImageSubData? copy;

    /// <summary>Once the window's GL context is current.</summary>
    public TextureCopy()
    {
        if (NameField?.FieldType != typeof(int) || !HasImageCopy())
            return;
        var address = Sdl.GetProcAddress("glCopyImageSubData");
        if (address != 0)
            copy = Marshal.GetDelegateForFunctionPointer<CopyImageSubData>(address);
    }

    /// <summary>Otherwise pages must be targets, and copies are drawn.</summary>
    public bool IsAvailable => copy is not null;

    public void Copy(Texture2D source, Rectangle from, Texture2D destination, Rectangle to) =>
        copy!(NameOf(source), Texture2DTarget, 0, from.X, from.Y, 0, NameOf(destination), Texture2DTarget, 0, to.X, to.Y, 0, from.Width, from.Height, 1);

    /// <summary>
    /// Read in place once <see cref="NameField"/> has shown that the field is there: reading it through the field's reflection
    /// boxed a number for both ends of every picture that a gathering moves.
    /// </summary>
    static uint NameOf(Texture texture) => (uint)GlName(texture);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "glTexture")]
    static extern ref int GlName(Texture texture);

    /// <summary>GL hands out an address for any name it is asked, so the version decides.</summary>
    static bool HasImageCopy()
    {
        var address = Sdl.GetProcAddress("glGetString");
        return address != 0
            && Marshal.PtrToStringUTF8(Marshal.GetDelegateForFunctionPointer<GetString>(address)(VersionName)) is { } version
            && CopiesImages(version);
    }

    /// <summary>Whether GL of this version string copies between textures: desktop GL from 4.3, GL ES from 3.2.</summary>
    internal static bool CopiesImages(string version)
    {
        var isEmbedded = version.StartsWith("OpenGL ES", StringComparison.Ordinal);
        var number = version.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(word => char.IsAsciiDigit(word[0]))?.Split('.');
        if (number is not [var major, var minor, ..] || !int.TryParse(major, out var majorNumber) || !int.TryParse(minor, out var minorNumber))
            return false;
        return (majorNumber, minorNumber).CompareTo(isEmbedded ? (3, 2) : (4, 3)) >= 0;
    }
}
