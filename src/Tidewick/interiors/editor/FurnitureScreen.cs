/*
 * Places the turn and remove buttons around one piece and carries out their presses. Selecting a
 * piece calls show, which stores it in f before showView reads it. OnUpdate then moves the overlay
 * with the piece for as long as screen is active. The turn goes through MyShip.Focus, while remove
 * acts on the piece itself and then forgets it.
 */
namespace Tidewick;

/// <summary>The overlay that follows the selected piece, with its turn and remove buttons.</summary>
public class FurnitureScreen : Component
{
    static readonly Vector3 ButtonReach = new(1.6f, 0, 0);

    public SceneObject screen;
    public UIObject view;
    public UIObject rotateButton;
    public UIObject removeButton;
    public UIObject paintButton;
    public ItemGenerator? itemsListView;
    public Furniture? f;

    public static FurnitureScreen instance => Instance.Get<FurnitureScreen>();

    public void show(Furniture f)
    {
        this.f = f;
        showView();

        // Restarts the animation with which it appears.
        screen.SetActive(false);
        screen.SetActive(true);
        Follow(f);
    }

    public void hide() => screen.SetActive(false);

    public void showView()
    {
        view.Owner.SetActive(true);
        // A piece without an anchor point of its own is followed directly, and Follow makes up the
        // distance with an offset.
        view.obj = f!.upgradePoint.OrNull() ?? f.Owner;
        rotateButton.obj = f.rotatePoint.OrNull() ?? f.Owner;
        removeButton.obj = f.removePoint.OrNull() ?? f.Owner;
        rotateButton.Owner.SetActive(f.canRotate());
        paintButton.Owner.SetActive(false);
    }

    public void rotate() => MyShip.Focus.rotateObject(f);

    public void remove()
    {
        // Deselecting puts a red piece back on the grid, so it has to come before the piece is taken off.
        Game.instance.selected = null;
        f.OrNull()?.remove();
        f = null;
        itemsListView.OrNull()?.DeleteAllAndRebuild();
        hide();
    }

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (screen.ActiveSelf && f.Exists())
            Follow(f);
    }

    void Follow(Furniture piece)
    {
        var (bounds, position) = (piece.getBounds(), piece.getPos());
        var centre = bounds.Center;
        // With the piece at (2, 0, 2) and bounds from (1, 0, 2) to (3, 0, 4), the centre is (2, 0,
        // 3) and the offset (0, 0, 2), the middle of the edge with the highest Z.
        view.offset = piece.upgradePoint.Exists() ? Vector3.Zero : centre.WithZ(bounds.Max.Z) - position;
        rotateButton.offset = piece.rotatePoint.Exists() ? Vector3.Zero : centre.WithX(bounds.Min.X) - position;
        removeButton.offset = piece.removePoint.Exists() ? Vector3.Zero : centre.WithX(bounds.Max.X) - position;
        rotateButton.Owner.Position = Camera.Main.WorldToScreen(position - ButtonReach).WithZ(0);
        removeButton.Owner.Position = Camera.Main.WorldToScreen(position + ButtonReach).WithZ(0);
    }
}
