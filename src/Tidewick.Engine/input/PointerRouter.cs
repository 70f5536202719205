/*
 * Compares the pointer with its last state each frame, finds what lies under it and sends hover,
 * press or drag, release and scroll callbacks, in that order. Press chooses the receivers and
 * stores them; Drag and Release then work from those stored objects, wherever the pointer has gone
 * since. LetGo ends a press, either on release or when a drag takes over from it. One PointerEvent
 * is reused for all callbacks, so a handler that needs a value later must copy it.
 */
namespace Tidewick.Engine;

/// <summary>Turns the pointer into events that bubble from the widget or collider under it to the nearest handler.</summary>
public sealed class PointerRouter
{
    /// <summary>
    /// In pixels from where the press began: a move of 9 can still end as a click, a move of 10
    /// starts a drag.
    /// </summary>
    const float DragThreshold = 10;

    readonly PointerEvent pointer = new();
    SceneObject? hovered, pressed, clickTarget;

    /// <summary>What a press at this pixel would land on: the topmost widget, else a collider that the main camera lets through.</summary>
    public static SceneObject? Pick(Vector2 point) => Runtime.Slot<CanvasSystem>().Pick(point) ?? PickCollider(point);

    /// <summary>The object itself or the nearest one above it that has a running <typeparamref name="T"/>.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? target) where T : class
    {
        for (; target.Exists(); target = target.Parent)
        {
            for (int i = 0; i < target.Components.Count; i++)
            {
                if (target.Components[i] is { IsRunning: true } and T)
                    return target;
            }
        }
        return null;
    }

    internal void Route(InputState input)
    {
        pointer.Delta = input.Position - pointer.Position;
        pointer.Position = input.Position;
        pointer.Scroll = input.Scrolled;
        var widget = Runtime.Slot<CanvasSystem>().Pick(input.Position);
        // Colliders are looked up only while the pointer is in use, so an idle pointer hovers over
        // widgets alone.
        bool isBusy = input.IsHeld || input.WentUp || input.Scrolled != default;
        pointer.Target = widget ?? (isBusy ? PickCollider(input.Position) : null);

        Hover(HandlerOf<IHoverHandler>(pointer.Target));
        if (input.WentDown)
            Press();
        else if (input.IsHeld || input.WentUp)
            Drag();
        // Drag has already run in this frame, so the last movement arrives before the drag ends.
        if (input.WentUp)
            Release();
        if (input.Scrolled != default)
            Send<IScrollHandler>(HandlerOf<IScrollHandler>(pointer.Target), static (handler, e) => handler.OnScroll(e));
    }

    static SceneObject? PickCollider(Vector2 point)
    {
        var camera = Camera.Main;
        // Without a running PointerCaster on the main camera, colliders get no pointer events.
        if (!camera.Exists() || camera.Owner.TryGet<PointerCaster>() is not { IsRunning: true } caster)
            return null;
        return Physics.Pick(camera.ScreenToWorld(point), caster.EventMask & camera.CullingMask)?.Owner;
    }

    void Hover(SceneObject? over)
    {
        if (over == hovered)
            return;
        Send<IHoverHandler>(hovered, static (handler, _) => handler.OnHover(false));
        hovered = over;
        Send<IHoverHandler>(hovered, static (handler, _) => handler.OnHover(true));
    }

    void Press()
    {
        pointer.PressPosition = pointer.Position;
        pointer.Delta = default;
        pointer.DragTarget = HandlerOf<IDragHandler>(pointer.Target);
        clickTarget = HandlerOf<IClickHandler>(pointer.Target);
        // The object that is told of the release may differ from clickTarget: a parent can take
        // the press while its child takes the click.
        pressed = HandlerOf<IPointerDownHandler>(pointer.Target) ?? clickTarget ?? HandlerOf<IPointerUpHandler>(pointer.Target);
        Send<IPointerDownHandler>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    void Drag()
    {
        if (pointer.Delta == default || !pointer.DragTarget.Exists())
            return;
        if (!pointer.Dragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            pointer.Dragging = true;
            // A drag that belongs to another object cancels the press: the pressed object gets its
            // OnPointerUp now, and clearing clickTarget keeps the release from clicking.
            if (pressed != pointer.DragTarget)
                LetGo(click: false);
            // If this handler changes DragTarget, the OnDrag below already goes to the new object,
            // which gets no OnDragStart.
            Send<IDragStartHandler>(pointer.DragTarget, static (handler, e) => handler.OnDragStart(e));
        }
        Send<IDragHandler>(pointer.DragTarget, static (handler, e) => handler.OnDrag(e));
    }

    void Release()
    {
        // A click counts only when the release finds the same click handler as the press did.
        LetGo(click: clickTarget == HandlerOf<IClickHandler>(pointer.Target));
        if (pointer.Dragging)
            Send<IDragEndHandler>(pointer.DragTarget, static (handler, e) => handler.OnDragEnd(e));
        (pointer.Dragging, pointer.DragTarget) = (false, null);
    }

    void LetGo(bool click)
    {
        Send<IPointerUpHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
        if (click)
            Send<IClickHandler>(clickTarget, static (handler, e) => handler.OnClick(e));
        (pressed, clickTarget) = (null, null);
    }

    void Send<T>(SceneObject? target, Action<T, PointerEvent> deliver) where T : class
    {
        if (!target.Exists())
            return;
        // The running handlers are gathered before the first is called.
        foreach (var handler in target.GetAll<T>().FindAll(handler => handler is Component { IsRunning: true }))
            Log.Guard(static call => call.deliver(call.handler, call.pointer), (deliver, handler, pointer));
    }
}
