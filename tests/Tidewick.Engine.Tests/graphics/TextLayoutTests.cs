/*
 * Checks which tags rich text hides, how colours reach the glyphs, and how a layout wraps and
 * shrinks. The layout tests go through Lay, which sets the text at size 40 with wrapping on; a
 * default box gives the natural size, from which the tighter boxes are derived.
 */
namespace Tidewick.Engine.Tests;

public class TextLayoutTests : TestRuntime
{
    [Theory]
    [InlineData("a <color=yellow>b</color> c", "a b c")]
    [InlineData("<color=#E3D815>x<b>y</b>", "xy")]
    [InlineData("1 < 2 > 0 <color=nothing>", "1 < 2 > 0 <color=nothing>")]
    [InlineData("cut off <color=yel", "cut off <color=yel")]
    public void Only_whole_known_tags_are_hidden(string text, string seen) => Assert.Equal(seen, RichText.Strip(text));

    [Fact]
    public void Colours_nest_unless_the_text_is_plain()
    {
        const string Text = "<color=#FF0000>a<color=#0000FF>b</color>c</color>d";
        // Closing the inner tag returns to red, and the last letter has no colour of its own. With
        // rich off, the tags become glyphs too, one for each character.
        Assert.Equal([Color.Red, Color.Blue, Color.Red, null], Lay(Text, default).Glyphs.ToArray().Select(glyph => glyph.Color));
        Assert.Equal(Text.Length, Lay(Text, default, rich: false).Glyphs.Length);
    }

    [Fact]
    public void Lines_break_at_spaces_and_a_box_of_the_measured_size_holds_them()
    {
        var measured = Lay("golden mackerel", default).Size;
        Assert.Equal(1, Lay("golden mackerel", measured).LineCount);

        var wrapped = Lay("golden mackerel", new Vector2(measured.X - 1, 0));
        // Glyphs are indexed with the space counted, so 7 is the first letter of the second word.
        // Y grows upwards: a lower line has the smaller Y.
        var secondWord = wrapped.Glyphs["golden ".Length];
        Assert.Equal(0, secondWord.Origin.X);
        Assert.True(secondWord.Origin.Y < wrapped.Glyphs[0].Origin.Y);
    }

    [Fact]
    public void Shrinking_keeps_a_long_word_whole_and_inside_its_box()
    {
        var layout = Lay("Classificações", new Vector2(150, 200), shrink: true);
        Assert.Equal(1, layout.LineCount);
        Assert.InRange(layout.Size.X, 140, 150.1f);
        // 99 lies past the 14 characters, and the caret then stands at the end of the line.
        Assert.Equal(layout.Size.X, layout.CaretX(99), 0.01f);
    }

    /// <summary>
    /// A box a little short of two lines at the full size (each line is 1.2 sizes high, less the leading of 0.2 that may stick
    /// out), for a text a little wider than one line at that size.
    /// </summary>
    [Theory]
    [InlineData(0.94f, 0, 2, 38)]
    [InlineData(0.94f, 34, 1, 36)]
    [InlineData(0.80f, 34, 2, 38)]
    public void A_text_kept_to_one_line_shrinks_on_it_down_to_its_floor_and_wraps_only_below(
        float share, float oneLineDownTo, int lines, float atLeast)
    {
        var wide = Lay("golden mackerel", default).Size;
        // Two lines at size 40 need 2 x 48 - 8 = 88, so 85 forces shrinking to about 38.6. On one
        // line a share of 0.94 gives about 37.6, above the floor of 34, but 0.80 gives 32, below
        // it, so that text wraps.
        var box = new Vector2(wide.X * share, 85);
        var layout = Lay("golden mackerel", box, shrink: true, oneLineDownTo: oneLineDownTo);
        Assert.Equal((lines, true), (layout.LineCount, layout.FontSize >= atLeast));

        // 89 holds both lines at full size, so the text wraps at 40 whatever the floor for one
        // line.
        var tall = Lay("golden mackerel", new Vector2(wide.X * share, 89), shrink: true, oneLineDownTo: oneLineDownTo);
        Assert.Equal((2, 40f), (tall.LineCount, tall.FontSize));
    }

    static TextLayout Lay(string text, Vector2 box, bool shrink = false, bool rich = true, float oneLineDownTo = 0)
    {
        var layout = new TextLayout();
        layout.Set(text, Assets.Font("Bold"), 40, box, TextAlign.TopLeft, wrap: true, shrink, rich, oneLineDownTo);
        return layout;
    }
}
