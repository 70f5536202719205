/*
 * Drives interface components frame by frame and reads the text, size, look or active state they
 * end up with. Live puts each one on the stage with its parts, and Step moves its effects forward;
 * the menus react at once and need no frames.
 */
namespace Tidewick.Tests;

public class WidgetTests : BareStore
{
    [Fact]
    public void The_typewriter_grows_the_highlight_letter_by_letter()
    {
        var writer = Writing("a{y}cd{/y}e", letterPause: 0);
        List<string> shown = [];
        while (!writer.typeWriterFinished)
        {
            Step();
            // The colour tags are shortened to brackets for reading. Distinct below drops repeats,
            // as several frames may show the same text.
            shown.Add(writer.text.Text.Replace("<color=yellow>", "[").Replace("</color>", "]"));
        }

        // The closing tag appears together with the opening one, as in "a[]", and letters are put
        // between them, so the markup is complete in every frame.
        Assert.Equal(["", "a", "a[]", "a[c]", "a[cd]", "a[cd]e"], shown.Distinct());
    }

    [Fact]
    public void Finishing_during_the_letter_pause_adds_no_stray_letter_and_the_next_text_starts_plain()
    {
        var writer = Writing("{y}abcdef{/y}", letterPause: 0.2f);
        // The writer is stopped in the middle of its text, while it waits between two letters; the
        // 60 frames after ForceFinish would show a letter added late.
        Step(105);
        writer.ForceFinish();
        Step(60);
        Assert.Equal("<color=yellow>abcdef</color>", writer.text.Text);

        // This highlight is never closed and is interrupted by a new text, whose first letter must
        // not inherit the colour.
        writer.text.Text = "{y}abc";
        writer.DoTypeWriteEffectt();
        Step(100);
        writer.text.Text = "xyz";
        writer.DoTypeWriteEffectt();
        Step(60);
        Assert.Equal("x", writer.text.Text);
    }

    /// <summary>
    /// The offset is the share of the 200 wide bar less 200: 35 of 100 gives 70 - 200 = -130. The
    /// share is held between nothing and full, and a maximum of 0 counts as empty. The label still
    /// shows the numbers as given, such as 150/100.
    /// </summary>
    [Theory]
    [InlineData(100, 35, -130)]
    [InlineData(100, 150, 0)]
    [InlineData(100, -5, -200)]
    [InlineData(0, 0, -200)]
    public void A_bar_eases_to_its_share_even_while_the_game_is_paused(int maximum, int value, float widthOffset)
    {
        var bar = new BarController { barTransform = Ui.Group("Fill"), text = new Label() };
        Live(bar, bar.barTransform, bar.text).Owner.Size(200, 20);
        Clock.Scale = 0;

        bar.Build(maximum, value);
        Step(120);

        Assert.Equal($"{value}/{maximum}", bar.text.Text);
        Assert.Equal(widthOffset, bar.barTransform.Rect.SizeDelta.X, tolerance: 0.1f);
    }

    [Fact]
    public void A_card_greyed_twice_gets_its_colours_back_with_one_reset()
    {
        Live(new Global());
        var (picture, frame) = (new Image(), new Image());
        var card = Live(new BlackWhiteGroup(), Ui.Group("Picture", picture), Ui.Group("Frame", frame)
            .Tagged(BlackWhiteGroup.IgnoreTag));

        card.set();
        // The second call finds the picture already grey. It must not remember grey as the look to
        // return to, or reset would restore nothing.
        card.set();
        Assert.Equal((SpriteLook.Grey, SpriteLook.Normal), (picture.Look, frame.Look));

        card.reset();
        Assert.Equal(SpriteLook.Normal, picture.Look);
    }

    [Fact]
    public void A_queued_menu_waits_for_the_current_one_and_back_returns_to_that()
    {
        var menus = Live(new MenuManager());
        var first = Live(new MenuScreen { name = "first", group = MenuGroup.Main, isDefault = true });
        var second = Live(new MenuScreen { name = "second", group = MenuGroup.Main });
        menus.backMenu(MenuGroup.Main);
        // The first menu is still open, so the second only waits; hiding the first is what brings
        // it up.
        menus.show(second);
        Assert.Equal((true, false), (first.Owner.ActiveSelf, second.Owner.ActiveSelf));

        first.hide();
        Assert.Equal((false, true), (first.Owner.ActiveSelf, second.Owner.ActiveSelf));

        second.back();
        Assert.Equal((true, false), (first.Owner.ActiveSelf, second.Owner.ActiveSelf));
    }

    static Typewriter Writing(string text, float letterPause)
    {
        // The letter pause is read from Global, so that is made live before the writer starts.
        Live(new Global { typewriterSpeed = letterPause });
        var writer = Live(new Typewriter(), new Label { Text = text });
        writer.DoTypeWriteEffectt();
        return writer;
    }
}
