using Tidewick.Desktop;

namespace Tidewick.Tests;

public sealed class TextureCopyTests
{
    /// <summary>
    /// A GL that lacks a function still hands out its address, and calling it there would fail every move of a picture: the
    /// copy between textures, and the reading and writing of a texture by its name that a change of map moves pictures with.
    /// </summary>
    [Theory]
    [InlineData("4.5 (Compatibility Profile) Mesa 22.3.6", true, true)]
    [InlineData("4.3.0 NVIDIA 535.54", true, false)]
    [InlineData("4.6.0 - Build 31.0.101.4502", true, true)]
    [InlineData("4.1 Metal - 83.1", false, false)]
    [InlineData("3.3 (Core Profile) Mesa 21.0", false, false)]
    [InlineData("OpenGL ES 3.2 Mesa 22.3.6", true, false)]
    [InlineData("OpenGL ES 3.0 V@415.0", false, false)]
    [InlineData("", false, false)]
    [InlineData("garbled", false, false)]
    public void Functions_are_used_only_where_the_version_has_them(string version, bool copies, bool readsAndWrites)
    {
        Assert.Equal(copies, TextureCopy.CopiesImages(version));
        Assert.Equal(readsAndWrites, TextureCopy.ReadsAndWritesByName(version));
    }
}
