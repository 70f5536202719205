/*
 * Takes hold of the avatar on each late update while enabled, either carrying it along with this
 * object or overriding the sorting of its body and shadows. On disable it writes fixed defaults
 * back and remembers nothing from before the grab. Both hooks branch on type, so changing it while
 * enabled would undo the wrong half.
 */
namespace Tidewick;

public enum ForceGrabPlayerType { GRAB, CHANCE_LAYER }

/// <summary>While enabled, pins the avatar to this object or forces the layer it is drawn on.</summary>
public sealed class ForceGrabPlayer : Component
{
    public ForceGrabPlayerType type;
    public string layerName = "";
    public int layerID;

    static Player Avatar => Player.instance;

    protected override void OnLateUpdate()
    {
        if (!Avatar.Exists())
            return;

        if (type == ForceGrabPlayerType.GRAB)
        {
            Avatar.agent.Owner.Position = Owner.Position;
            Avatar.anim.Owner.Angles = Avatar.anim.Owner.Angles.WithZ(Owner.Angles.Y / 360);
        }
        else
        {
            // Both shadows go one order below the body: a layerID of 5 draws the body at 5 and the
            // shadows at 4.
            Sort(layerName, layerID, layerID - 1);
        }
    }

    protected override void OnDisable()
    {
        if (!Avatar.Exists())
            return;

        if (type == ForceGrabPlayerType.GRAB)
            Avatar.anim.Owner.LocalAngles = new Vector3(90, 0, 0);
        else
            Sort("Objects", 0, 0);
    }

    static void Sort(string layer, int bodyOrder, int shadowOrder)
    {
        foreach (var part in (Renderer[])[Avatar.renderer, Avatar.maleShadow, Avatar.femaleShadow])
        {
            part.SortingLayer = layer;
            part.SortingOrder = part == Avatar.renderer ? bodyOrder : shadowOrder;
        }
    }
}
