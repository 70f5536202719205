namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>Spares a journey the long walk: puts the avatar outdoors on the nearest ground and lets the camera settle.</summary>
    public void StandNear(Vector3 point)
    {
        Runtime.Enter();
        Player.instance.externalInternal = Types.PlayerInternalExternal.EXTERNAL;
        Player.instance.TeleportPlayer(point);
        Wait(0.8f);
    }

    /// <summary>Taps the middle of a world object's tap area.</summary>
    public void TapThing(SceneObject thing) => TapWorld(thing.GetInChildren<Collider>()!.Bounds.Center);

    /// <summary>Comes up to a world object from below and taps it.</summary>
    public void Approach(SceneObject thing)
    {
        StandNear(thing.Position - new Vector3(1.5f, 0, 1.5f));
        TapThing(thing);
    }

    /// <summary>Taps a building's door, lets the view settle inside and cuts the keeper's greeting short.</summary>
    public void GoIn(ExitButton door)
    {
        Approach(door.Owner);
        Until(() => Player.instance.IsIndoors, $"the way in at {door.Owner.Position}", Patience);
        Wait(1.5f);
        if (InDialogue)
            MsgManager.instance.HideTotal();
    }

    /// <summary>Taps a notice away once it can be closed.</summary>
    public void DismissNotice(string words)
    {
        Until(words);
        Wait(0.6f);
        TapAt(MsgInfoManager.instance.text.Owner.Rect.WorldBox.Center);
        Until(() => !MsgInfoManager.IsShow, "the notice to close", Patience);
    }

    /// <summary>Goes to a map as the ferry would, whatever its lock.</summary>
    public void SailTo(string scene)
    {
        Runtime.Enter();
        MapTravelManager.instance.SelectMap(scene);
        Until(() => Stage.SceneName == scene, $"the journey to {scene}");
        UntilLoaded();
        CloseCalendar();
    }

    /// <summary>Opens a screen from the HUD and waits out the advert that may come with it.</summary>
    public void OpenPastAdvert(string button, string control)
    {
        Tap(button);
        Wait(1);
        Until(() => CanTap(control), $"'{control}' to come within reach");
        Wait(1);
    }

    /// <summary>Plays a new game up to the choice of a character.</summary>
    public void UntilNameScreen()
    {
        UntilLoaded();
        Until(() => CanTap("ConsentScreen/Accept") || CanTap("FemaleCard"), "the first screen");
        if (CanTap("ConsentScreen/Accept"))
            Tap("ConsentScreen/Accept");
        Until(() => CanTap("FemaleCard"), "the name screen");
    }

    /// <summary>Sets the level without the celebration.</summary>
    public void ReachLevel(int level)
    {
        Runtime.Enter();
        LevelManager.instance.level = level;
    }

    /// <summary>Stands at the water's edge by the map's arrival point.</summary>
    public void StandOnShore()
    {
        Runtime.Enter();
        StandNear(Stage.FindWithTag(WorldTags.StartPos)!.Position);
        StandNear(FindWater(_ => true));
    }

    /// <summary>The nearest cell in view that a tap would take for water with fish in it, among those that suit.</summary>
    public Vector3 FindWater(Func<Vector3, bool> suits)
    {
        const int range = 9;
        Runtime.Enter();
        var here = Player.instance.Owner.Position.WithY(0);
        var cells =
            from x in Enumerable.Range(Maths.RoundToInt(here.X) - range, 2 * range + 1)
            from z in Enumerable.Range(Maths.RoundToInt(here.Z) - range, 2 * range + 1)
            let cell = new Vector3(x, 0, z)
            let pixel = Camera.Main.WorldToScreen(cell).XY()
            where Sight.Window.Contains(pixel) && Runtime.Slot<CanvasSystem>().Pick(pixel)?.TryGet<InputPointClickUI>() is not null
            where Physics.PickAll(cell, Camera.Main.CullingMask & Layers.Pickable) is { Count: > 0 } hits
                && hits.All(hit => hit.Owner.Tag == WorldTags.FishingWater)
            where FishingSpotManager.instance.GetFishingArea(cell) && suits(cell)
            orderby Vector3.Distance(cell, here)
            select (Vector3?)cell;
        return cells.FirstOrDefault() ?? throw Failure("There is no such water in view.");
    }

    /// <summary>Holds the joystick over for a while, then lets the avatar or its boat come to rest.</summary>
    public void Steer(Vector2 direction, float seconds)
    {
        var stick = Reach("Joystick");
        Hold(stick);
        MoveTo(stick + direction.Normalized() * 100, frames: 2);
        Wait(seconds);
        Release();
        Wait(1);
    }

    /// <summary>The nearest thing of this name that answers to a tap.</summary>
    public SceneObject NearestThing(string name)
    {
        Runtime.Enter();
        return Stage.All<ActionObject>().Select(action => action.Owner).Where(thing => thing.Name.Replace("(Clone)", "") == name)
            .MinBy(thing => Vector2.Distance(thing.Position.XZ(), Player.instance.Owner.Position.XZ()))
                ?? throw Failure($"There is no {name} here.");
    }
}
