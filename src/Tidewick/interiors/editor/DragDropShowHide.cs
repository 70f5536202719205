namespace Tidewick;

/// <summary>Lets a control slide the tray on this object in and out.</summary>
public class DragDropShowHide : Component
{
    public void show() => Owner.Get<Animator>().Play("show");

    public void hide() => Owner.Get<Animator>().Play("hide");
}
