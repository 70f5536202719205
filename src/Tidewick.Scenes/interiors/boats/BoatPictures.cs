/*
 * Splits a boat's picture into one object per group, with sprite renderers in the world or images
 * on a widget, and makes the controller that refers to the paintable groups. Painter finds the
 * groups by name, so it needs a picture that InWorld or OnWidget has already built.
 */
namespace Tidewick.Scenes;

/// <summary>A boat's picture, one object for each group, and the controller that paints it.</summary>
static class BoatPictures
{
    /// <summary>The heights at which things sort between the deck and the near side of the hull.</summary>
    public const float FurnitureHeight = 0.1f, SeatHeight = 0.25f;

    /// <summary>
    /// The four groups before "hull" sort at 0 to 0.015, and "hull", "trim" and "rail" at 0.52 to
    /// 0.53. Furniture at 0.1 and seats at 0.25 must stay between the two ranges.
    /// </summary>
    const float GroupStep = 0.005f, NearSideHeight = 0.5f;

    public static SceneObject InWorld(BoatDesign boat, bool mirrored = false) =>
        new(boat.settings.uniqueName, BoatDesign.Groups.Select((group, index) =>
            new SceneObject(group, new SpriteRenderer
            {
                Sprite = boat.Picture.Part(group),
                Color = boat.ColorOf(group),
                FlipX = mirrored,
                SortingLayer = SortingLayers.Objects,
            }).Placed(0, 0, index * GroupStep + (index >= BoatDesign.Groups.IndexOf("hull") ? NearSideHeight : 0))));

    /// <summary>
    /// Image and renderer are both looked up with TryGet because a group has just one of them,
    /// depending on where the picture is shown.
    /// </summary>
    public static BoatColorController Painter(BoatDesign boat, SceneObject picture, SceneObject? secondPicture = null) => new()
    {
        boatUniqueName = boat.settings.uniqueName,
        boatColorParts =
        [
            .. BoatDesign.PaintedGroups.Select(group => new BoatColorPart
            {
                partUniqueName = group,
                partImage = picture.Find(group)!.TryGet<Image>(),
                partRenderer = picture.Find(group)!.TryGet<SpriteRenderer>(),
                part2Renderer = secondPicture?.Find(group)!.Get<SpriteRenderer>(),
            }),
        ],
    };

    public static SceneObject OnWidget(BoatDesign boat)
    {
        var picture = Ui.Group(boat.settings.uniqueName, BoatDesign.Groups.Select(group =>
            Ui.Group(group, new Image { Sprite = boat.Picture.Part(group), Color = boat.ColorOf(group), KeepAspect = true })));
        return picture.With(Painter(boat, picture));
    }
}
