using Brisalen;

namespace Tidewick;

public partial class Furniture
    : IGameSelectable, IPointerDownHandler, IClickHandler, IDragStartHandler, IDragHandler, IDragEndHandler, IScrollHandler
{
    /// <summary>Marks the backdrop of the editor, which pans and zooms like a piece but cannot be selected.</summary>
    public const string IgnoreClickTag = "IgnoreClick";

    public bool isDrag;
    public Vector2Int startTile;

    bool IsSelected => Game.instance.selected == this;

    public void select()
    {
        FurnitureScreen.instance.show(this);
        originRotation = rotation;
        Tint(SelectedTint);
        Owner.TryGet<Animator>()?.SetTrigger("isSelected");
    }

    public void deselect()
    {
        checkRotation();
        Tint(Color.White);
        FurnitureScreen.instance.hide();
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
    }

    public virtual void OnClick(PointerEvent pointer)
    {
        // The boat's editor does not draw the house, but its camera can be panned there and still meets the pieces.
        if (Owner.Tag == IgnoreClickTag || Interior != MyShip.Focus)
            Game.instance.selected = null;
        else if (!isDrag)
            Game.instance.selected = this;
    }

    public virtual void OnDragStart(PointerEvent pointer)
    {
        isDrag = true;
        startTile = new Vector2Int(j, i);
        checkRotation();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsSelected)
        {
            MainCamera.instance.drag(pointer.Delta);
            Game.instance.selected = null;
            return;
        }
        var dragged = Camera.Main.ScreenToWorld(pointer.Position) - Camera.Main.ScreenToWorld(pointer.PressPosition);
        var cells = dragged / Interior.blockSize;
        var (line, column) = (Maths.RoundToInt(cells.Z + startTile.y), Maths.RoundToInt(cells.X + startTile.x));
        if ((line, column) != (i, j) && isInsideShip(new Vector3(column, line, 0)))
            Interior.moveObject(this, line, column);
    }

    public virtual void OnDragEnd(PointerEvent pointer) => isDrag = false;

    public void OnScroll(PointerEvent pointer) => MainCamera.instance.scroll(pointer.Scroll);

    // A drag that the closing editor cuts short never ends, and would block every later tap.
    protected override void OnDisable() => isDrag = false;
}
