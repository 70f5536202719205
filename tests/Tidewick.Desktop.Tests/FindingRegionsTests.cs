/*
 * Checks FrameRenderer.FindsTheSame, which says whether a draw command asks for the same region as
 * the one before it. Pairs names each case with the answer expected, and the test turns the name
 * into two commands through Shown and Glyph. Those build equal commands from equal arguments, so a
 * case differs only in what it passes. A name has to stand in both Pairs and the switch, or the
 * test throws.
 */
using Tidewick.Desktop;

namespace Tidewick.Tests;

public sealed class FindingRegionsTests : BareRuntime
{
    sealed class Leaf() : Sprite("leaf", new Vector2(64), new Vector2(32));

    /// <summary>
    /// One instance serves as the default sprite, so two calls of Shown refer to the same object.
    /// </summary>
    static readonly Sprite Drawn = new Leaf();

    static DrawCommand Shown(DrawKind kind = DrawKind.Sprite, Sprite? sprite = null, float size = 40, SpriteLook look = SpriteLook.Normal) =>
        new() { Kind = kind, Sprite = sprite ?? Drawn, ShownSize = new Vector2(size), Look = look, Color = Color.White };

    static DrawCommand Glyph(string font = "Bold", char character = 'a', float size = 40, float outline = 0) =>
        new() { Kind = DrawKind.Glyph, Font = Assets.Font(font), Character = character, ShownSize = new Vector2(size), Outline = outline };

    /// <summary>What the caches are asked by, and what they are not: a tint or a place is drawn from the same region.</summary>
    public static TheoryData<string, bool> Pairs() => new()
    {
        { "the same sprite at the same size", true },
        { "elsewhere and tinted", true },
        { "another size", false },
        { "another look", false },
        { "a mesh of the same sprite", false },
        { "another sprite", false },
        { "a render texture", false },
        { "the same glyph", true },
        { "another character", false },
        { "another font", false },
        { "another outline", false },
        { "another em", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_command_takes_the_region_of_the_one_before_only_when_it_asks_for_the_same(string change, bool same)
    {
        // Only the colour and the transform differ from a plain Shown(), and neither may count
        // against a match.
        var tinted = Shown() with { Color = Color.Black, ToScreen = Matrix3x2.CreateTranslation(5, 5) };
        // Both commands of its case show this one texture, and still the answer has to be false:
        // an equal sprite is not enough when it is a render texture.
        var texture = new RenderTexture(8, 8);
        var (before, command) = change switch
        {
            "the same sprite at the same size" => (Shown(), Shown()),
            "elsewhere and tinted" => (Shown(), tinted),
            "another size" => (Shown(), Shown(size: 41)),
            "another look" => (Shown(), Shown(look: SpriteLook.Grey)),
            "a mesh of the same sprite" => (Shown(), Shown(DrawKind.Triangles)),
            "another sprite" => (Shown(), Shown(sprite: Sprite.White)),
            "a render texture" => (Shown(sprite: texture), Shown(sprite: texture)),
            "the same glyph" => (Glyph(), Glyph()),
            "another character" => (Glyph(), Glyph(character: 'b')),
            "another font" => (Glyph(), Glyph(font: "Medium")),
            "another outline" => (Glyph(), Glyph(outline: 0.1f)),
            "another em" => (Glyph(), Glyph(size: 41)),
            _ => throw new ArgumentException(change),
        };
        // The newer command goes first and the one before it second.
        Assert.Equal(same, FrameRenderer.FindsTheSame(command, before));
    }
}
