namespace Tidewick;

public sealed partial class InputPointClickUI
{
    static bool PickingBlocked => TapsIgnored || OpenScreens.Planting || PlayState.Casting;

    static bool MayLeave => !FishingOnly && (!PlayState.InCinematic || Global.instance.tutorialShipEnter);

    /// <summary>Interiors stand on top of the world, and only the camera's mask keeps their colliders from taking its taps.</summary>
    static int ShownLayers => Camera.Main.CullingMask & Layers.Pickable;

    /// <summary>Finds the action under the tap. Water in reach and the boat answer at once and give no action.</summary>
    public ActionObject? GetActionObject(out Vector3 pos)
    {
        var action = PickingBlocked ? null : Resolve(TapPoint);
        pos = action.Exists() ? TapPoint : Vector3.Zero;
        return action;
    }

    public ExitButton? IsExitButton()
    {
        if (PickingBlocked || !MayLeave)
            return null;

        var hit = Physics.Pick(TapPoint, ShownLayers);
        return hit.Exists() && hit.Owner.Tag == WorldTags.ExitButton ? hit.Owner.TryGet<ExitButton>() : null;
    }

    /// <summary>On a friend's island one may walk, read signs and touch the scenery, and nothing else.</summary>
    public bool EvalueAllowFromVisit(Collider? hit)
    {
        if (!Visiting.IsVisiting || !hit.Exists())
            return true;
        if (hit.Owner.Tag is WorldTags.FishingWater or WorldTags.Ship)
            return false;

        var action = hit.Owner.TryGet<ActionObject>();
        return !action.Exists() || action.type is Types.ActionType.NONE or Types.ActionType.INVALID or Types.ActionType.JUST_SHINNY
            or Types.ActionType.SIGN or Types.ActionType.OPEN_URL;
    }

    static ActionObject? TapObject(SceneObject tapped)
    {
        var action = tapped.TryGet<ActionObject>();
        if (action is { type: Types.ActionType.GROWING_PLANT })
            return tapped.Parent?.Parent?.TryGet<ActionObject>();

        if (tapped.TryGet<ProgressiveAction>() is { type: not Types.ActionType.NPC, energyPerHit: > 0 } && !Avatar.HasEnergyToFish)
        {
            Refusals.NoEnergy();
            return null;
        }

        return action;
    }

    ActionObject? TapWater(SceneObject water, Vector3 point)
    {
        var inReach = Avatar.CanCastTo(point);
        if (inReach && SettleTapInReach(water, Player.FishingCell(point)))
            return null;

        // An avatar still on its way to cast may pass the shore's first cells before it comes in reach: a second tap on the
        // water then keeps the walk and the cast, where "too far" would call off the very cast it was walking to.
        var atShore = Avatar.HasWaterTileClose() && !walkingToFish;
        var walksThere = !atShore && !PlayState.InDuel;
        var tooFar = atShore && !inReach;
        if (!walksThere && !tooFar)
            return null;

        if (!Avatar.HasEnergyToFish)
        {
            Refusals.NoEnergy();
            return null;
        }

        if (tooFar)
        {
            Refusals.TooFar();
            return null;
        }

        Avatar.MoveTo(point);
        return water.TryGet<ActionObject>();
    }

    /// <summary>True when the tap has had its answer: a cast, a refusal, or water without fish.</summary>
    static bool SettleTapInReach(SceneObject water, Vector3 cell)
    {
        var spots = FishingSpotManager.instance;
        if (spots.GetFishingAreaColor(cell) == Types.FishingArea.NONE)
            return true;

        if (!Avatar.HasEnergyToFish)
            Refusals.NoEnergy();
        else if (spots.GetFishingArea(cell))
            Avatar.CastAt(water, cell);
        else
            return false;
        return true;
    }

    ActionObject? Resolve(Vector3 point)
    {
        var hits = Physics.PickAll(point, ShownLayers);
        var hit = hits.FirstOrDefault(collider => collider.Owner.Tag != WorldTags.FishingWater) ?? hits.FirstOrDefault();
        if (!hit.Exists() || !EvalueAllowFromVisit(hit))
            return null;

        switch (hit.Owner.Tag)
        {
            case WorldTags.ActionObject when !FishingOnly:
                return TapObject(hit.Owner);
            case WorldTags.FishingWater:
                return TapWater(hit.Owner, point);
            // Aboard already, a tap on the hull would fade out and in again only to seat the avatar where it sits.
            case WorldTags.Ship when MayLeave && !Avatar.driving.Exists():
                Ship.instance.GetInto(hit.Owner);
                return null;
            default:
                return null;
        }
    }
}
