using Tidewick.Desktop;

namespace Tidewick.Tests;

public sealed class TextureCopyTests
{
    /// <summary>A GL that lacks the copy still hands out its address, and calling it there would fail every move of a picture.</summary>
    [Theory]
    [InlineData("4.5 (Compatibility Profile) Mesa 22.3.6", true)]
    [InlineData("4.3.0 NVIDIA 535.54", true)]
    [InlineData("4.6.0 - Build 31.0.101.4502", true)]
    [InlineData("4.1 Metal - 83.1", false)]
    [InlineData("3.3 (Core Profile) Mesa 21.0", false)]
    [InlineData("OpenGL ES 3.2 Mesa 22.3.6", true)]
    [InlineData("OpenGL ES 3.0 V@415.0", false)]
    [InlineData("", false)]
    [InlineData("garbled", false)]
    public void The_copy_between_textures_is_used_only_where_the_version_has_it(string version, bool copies) =>
        Assert.Equal(copies, TextureCopy.CopiesImages(version));
}
