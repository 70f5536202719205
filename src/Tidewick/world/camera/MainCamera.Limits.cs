namespace Tidewick;

public sealed partial class MainCamera
{
    /// <summary>Cells of view beyond each side of the bounds.</summary>
    const float BoundsMargin = 10;

    public List<SpriteRenderer> allBounds = [];

    static bool IsLimited => Player.instance.Exists() && (Player.instance.IsOutdoors
        || (Player.instance.IsIndoors && (OpenScreens.FurnitureEditor || OpenScreens.FurnitureEditorPanel || OpenScreens.Planting)));

    public SpriteRenderer? GetBounds() => allBounds.Find(area => area.Exists() && area.Owner.ActiveInHierarchy);

    /// <summary>Keeps the view inside the active bounds, zooming in when it is larger than they are.</summary>
    public void limitCheck()
    {
        var limit = GetBounds();
        if (!limit.Exists() || !IsLimited)
            return;

        var centre = limit.Bounds.Center.XZ();
        var area = limit.Bounds.Size.XZ() + new Vector2(2 * BoundsMargin);
        var view = mainCamera.View.Size;
        var slack = Vector2.Max(Vector2.Zero, (area - view) / 2);
        MoveTo(Vector2.Clamp(Owner.Position.XZ(), centre - slack, centre + slack).ToXZ(Owner.Position.Y));
        mainCamera.Size *= Math.Min(1, Math.Min(area.X / view.X, area.Y / view.Y));
    }
}
