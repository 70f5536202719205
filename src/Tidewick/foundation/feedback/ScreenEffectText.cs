namespace Tidewick;

/// <summary>A line of text on the effect layer. Its template's animation ends it.</summary>
public class ScreenEffectText : Component
{
    public Label msgText;

    public void Build(string text) => msgText.Text = text;
}
