namespace Tidewick;

/// <summary>A tray entry that is dragged onto the interior. The drag tests the catalogue's template; only the drop copies it.</summary>
public class DragDropItem : ItemView, IDragStartHandler, IDragHandler, IDragEndHandler, IClickHandler
{
    public bool isDrag;
    public Vector2 dragOffset;
    public Image? dragImage;
    public Category _cat = Category.NONE;

    public Category category => _cat;

    /// <summary>Pale washes, as on a selected piece, that say where the piece fits and still let its own colours show.</summary>
    static readonly Color FitsTint = Color.Hex("#D2F5BC"), BlockedTint = Color.Hex("#F7BDB4");

    bool CanDrag => item.count > 0 && !item.noDrag;

    Furniture Template => item.Owner.Get<Furniture>();

    Vector2 CanvasSize => Display.Size / image.Owner.GetInParent<Canvas>()!.ScaleFactor;

    /// <summary>The corner of the anchor cell at which the piece would stand under the dragged icon.</summary>
    Vector3 PiecePosition => Camera.Main.ScreenToWorld(dragImage!.Owner.Position.XY())
        + Template.dragSprite!.Owner.Position - Template.Owner.Position + Template.originOffset;

    public ItemValues getItem() => item;

    public override void build() => ReadCategory();

    public override void Refresh()
    {
        base.Refresh();
        if (!item.Exists())
            return;
        image.CatchesPointer = CanDrag;
        if (item.count == 0)
            Owner.Destroy();
    }

    public void OnClick(PointerEvent pointer)
    {
    }

    public void OnDragStart(PointerEvent pointer)
    {
        Game.instance.selected = null;
        if (!CanDrag)
            return;
        dragImage = Stage.Copy(image, MainScreen.instance.dragDropView, keepWorld: true);
        var icon = dragImage.Owner.Rect;
        icon.Size = item.noResizeIcon ? dragImage.Sprite!.Size : SizeOnScreen(Template.getDragBounds());
        dragOffset = OnCanvas(pointer.Position) - icon.AnchoredPosition;
        isDrag = true;
        PlayTray("hide");
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!dragImage.Exists())
            return;
        dragImage.Owner.Rect.AnchoredPosition = OnCanvas(pointer.Position) - dragOffset;
        MyShip.Focus.showBlocks(Template, PiecePosition);
        dragImage.Color = Template.readyToPlace ? FitsTint : BlockedTint;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (!dragImage.Exists())
            return;

        // A zoom since the last move has changed the cells under the icon.
        var interior = MyShip.Focus;
        interior.showBlocks(Template, PiecePosition);
        if (CanDrag && Template.readyToPlace && interior.canPlace(Template, PiecePosition))
        {
            var piece = Stage.Copy(Template);
            interior.place(piece, PiecePosition, tutorialTrigger: true);
            interior.storeBlocks(piece.Owner);
        }
        EndDrag();
    }

    protected override void OnEnable() => ReadCategory();

    protected override void OnDisable()
    {
        if (isDrag)
            EndDrag();
    }

    void ReadCategory()
    {
        if (item.Exists())
            _cat = Template.category;
    }

    void EndDrag()
    {
        isDrag = false;
        MyShip.Focus.OrNull()?.hideBlocks();
        dragImage.OrNull()?.Owner.Destroy();
        dragImage = null;
        PlayTray("show");
    }

    void PlayTray(string state) => Owner.Parent?.GetInParent<Animator>()?.Play(state);

    Vector2 OnCanvas(Vector2 screenPoint) => CanvasSize * screenPoint / Display.Size;

    Vector2 SizeOnScreen(Bounds bounds) =>
        CanvasSize * (Camera.Main.WorldToViewport(bounds.Max) - Camera.Main.WorldToViewport(bounds.Min)).XY();
}
