/*
 * Dresses a tab in one of two looks: Selected and NotSelected each hand their sprites and colours
 * to Wear, and enabling the object puts it back to the look that firstSelected names, whatever was
 * chosen before.
 */
namespace Tidewick;

/// <summary>The selected and unselected looks of an editor's tab. Its first child is the icon.</summary>
public class FurnButton : Component
{
    static readonly Color SelectedText = new(1, 0.76f, 0.086f);
    static readonly Color UnselectedText = new(0, 0.607f, 0.776f);

    public Sprite? selectedSprite;
    public Sprite? not_Selected_Sprite;
    public Sprite? selectedButton;
    public Sprite? not_Selected_Button;
    public Color selectedColor = Color.White;
    public Color not_Selected_Color = Color.White;
    public Label? buttonText;
    public bool firstSelected;

    Image icon => Owner.Children[0].Get<Image>();

    Image? buttonBG => Owner.TryGet<Image>();

    public void Selected() => Wear(selectedSprite, selectedButton, selectedColor, SelectedText);

    public void NotSelected() => Wear(not_Selected_Sprite, not_Selected_Button, not_Selected_Color, UnselectedText);

    protected override void OnEnable()
    {
        if (firstSelected)
            Selected();
        else
            NotSelected();
    }

    void Wear(Sprite? iconSprite, Sprite? background, Color tint, Color text)
    {
        // selectedSprite decides for both looks whether the icon changes, so a tab without one
        // keeps its icon even when not_Selected_Sprite is set.
        if (selectedSprite is not null)
            icon.Sprite = iconSprite;
        if (buttonBG is { } image)
            (image.Sprite, image.Color) = (background, tint);
        buttonText.OrNull()?.Color = text;
    }
}
