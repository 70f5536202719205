/*
 * Checks that a sprite lets a draw list drop what was listed before it only when it is opaque,
 * unclipped and at least as large as the 100 by 100 target.
 */
namespace Tidewick.Engine.Tests;

public sealed class CoveringTests
{
    [Theory]
    [InlineData(1, 100, false, true)]
    [InlineData(0.9f, 100, false, false)]
    [InlineData(1, 99, false, false)]
    [InlineData(1, 100, true, false)]
    public void Only_a_solid_colour_over_the_whole_target_spares_what_lies_beneath(float alpha, float side, bool clipped, bool spared)
    {
        var (list, corner) = (new DrawList(), new Box(Vector2.Zero, new Vector2(10)));
        list.BeginTarget(new RenderTexture(100, 100), Color.Black);
        list.Sprite(Sprite.White, Matrix3x2.Identity, corner, Color.Green);
        if (clipped)
            list.PushClip(corner);
        list.Sprite(Sprite.White, Matrix3x2.Identity, new Box(Vector2.Zero, new Vector2(side)), Color.Blue.WithAlpha(alpha));

        // Spared means that the green sprite and the black clearing are both gone: the one command
        // left carries blue itself.
        Assert.Equal(spared, list.Commands.Length == 1);
        Assert.Equal(spared ? Color.Blue : Color.Black, list.Commands[0].Color);
    }
}
