/*
 * Lets the player recolour the current boat with sliders or swatches. Show activates that boat's
 * picture and starts Build, which sets up the part buttons, selects the first and notes the
 * opening colours. Changes then run through UpdateColor to Paint, which colours button and part
 * together. One index serves detailButtons, the boat's parts and defaultColors, so their orders
 * must match.
 */
namespace Tidewick;

/// <summary>The editor in which the current boat is painted part by part.</summary>
public class ShipColorManager : Component
{
    public SceneObject screen;
    public SceneObject detailButtonsScreen;
    public SceneObject colorSlidersScreen;
    public Button[] detailButtons = [];

    /// <summary>Red, green and blue.</summary>
    public Slider[] sliders = [];

    public BoatColorController[] boats = [];
    public Button? selectedButton;
    public Image selectedButtonImg;
    public BoatColorController? selectedBoatController;
    public int buttonIndex;
    /// <summary>
    /// The colours at opening, not factory colours: filled once by SetButtonColor and kept until
    /// Hide clears them.
    /// </summary>
    public List<Color> defaultColors = [];

    /// <summary>How many more slider changes come from code and not from the player.</summary>
    public int ignoreSet;

    public static ShipColorManager instance => Instance.Find<ShipColorManager>(includeInactive: true);

    /// <summary>
    /// Empty until Build has chosen a boat, and again after Hide.
    /// </summary>
    BoatColorPart[] Parts => selectedBoatController.Exists() ? selectedBoatController.boatColorParts : [];

    public void Show()
    {
        screen.SetActive(true);
        foreach (var boat in boats)
        {
            var isCurrent = boat.boatUniqueName == Ships.instance.GetActual().uniqueName;
            boat.Owner.SetActive(isCurrent);
            if (isCurrent)
                StartRoutine(Build(boat));
        }
    }

    public void Hide()
    {
        // Stops a Build still waiting, which would otherwise select a boat again after closing.
        StopAllRoutines();
        screen.SetActive(false);
        // Deactivating the picture also makes its BoatColorController write the colours, so this
        // is where edits reach the save entry.
        foreach (var boat in boats)
            boat.Owner.SetActive(false);
        selectedButton = null;
        selectedBoatController = null;
        defaultColors.Clear();
    }

    /// <summary>
    /// Disables the chosen button and enables the others, then loads the part's colour into the
    /// sliders without repainting it.
    /// </summary>
    public void SelectDetail(int index)
    {
        foreach (var (position, button) in detailButtons.Index())
            button.Interactable = position != index;
        buttonIndex = index;
        selectedButton = detailButtons[index];
        selectedButtonImg = selectedButton.Image!;
        colorSlidersScreen.SetActive(true);
        SetSliderColor();
    }

    public void UpdateColor()
    {
        if (ignoreSet > 0)
            ignoreSet--;
        else if (selectedButton.Exists())
            Paint(buttonIndex, GetSliderColor());
    }

    public void OnSliderMoved(float value) => UpdateColor();

    public Color GetSliderColor() => new(sliders[0].Value, sliders[1].Value, sliders[2].Value);

    public void SetPresetColor(Color color)
    {
        SetSliders(color);
        // SetSliders suppresses the sliders' own notifications and leaves ignoreSet at 0, so this
        // call does the painting.
        UpdateColor();
    }

    public void SetSliderColor()
    {
        // If the index has no part, or nothing shows it, the sliders keep their values.
        if (Parts.ElementAtOrDefault(buttonIndex)?.Shown is { } color)
            SetSliders(color);
    }

    public void SetButtonColor()
    {
        // Every part needs a partImage here, even though Shown can do without one.
        var colors = Array.ConvertAll(Parts, part => part.partImage!.Color);
        foreach (var (button, color) in detailButtons.Zip(colors))
            button.Image!.Color = color;
        if (defaultColors.Count == 0)
            defaultColors.AddRange(colors);
    }

    public void ResetColors()
    {
        foreach (var (index, color) in defaultColors.Index())
            Paint(index, color);
        SetSliderColor();
    }

    public void SaveAndExit() => MyShipScreen.instance.ExitBoatChangeColor();

    public void CancelAndExit()
    {
        // Both exits take the same path, so cancelling means repainting the opening colours before
        // leaving.
        ResetColors();
        SaveAndExit();
    }

    protected override void OnCreate() => Instance.Set(this);

    IEnumerator<Wait> Build(BoatColorController boat)
    {
        selectedBoatController = boat;
        yield return Wait.RealSeconds(0);
        detailButtonsScreen.SetActive(true);
        // With five buttons and three parts, the buttons at 3 and 4 are hidden.
        foreach (var (index, button) in detailButtons.Index())
            button.Owner.SetActive(index < Parts.Length);
        SelectDetail(0);
        SetButtonColor();
    }

    void Paint(int part, Color color)
    {
        detailButtons[part].Image!.Color = color;
        Parts[part].Paint(color);
    }

    void SetSliders(Color color)
    {
        // One expected notification per slider, to be swallowed by UpdateColor; otherwise setting
        // red would paint a mix of new red with old green and blue.
        ignoreSet = sliders.Length;
        (sliders[0].Value, sliders[1].Value, sliders[2].Value) = (color.R, color.G, color.B);
        // If a slider already at its value sends no notification, a count would remain and swallow
        // the player's next move.
        ignoreSet = 0;
    }
}
