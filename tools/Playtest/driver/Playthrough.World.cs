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

    /// <summary>Taps a notice away once it can be closed.</summary>
    public void DismissNotice(string words)
    {
        Until(words);
        Wait(0.6f);
        TapAt(Sight.Window.Center);
        Until(() => !MsgInfoManager.IsShow, "the notice to close", Patience);
    }

    /// <summary>Goes to a map as the ferry would, whatever its lock.</summary>
    public void SailTo(string scene)
    {
        Runtime.Enter();
        MapTravelManager.instance.SelectMap(scene);
        Until(() => Stage.SceneName == scene, $"the journey to {scene}");
        UntilLoaded();
    }

    /// <summary>The nearest thing of this name that answers to a tap.</summary>
    public SceneObject NearestThing(string name)
    {
        Runtime.Enter();
        return Stage.All<ActionObject>().Select(action => action.Owner).Where(thing => thing.Name.Replace("(Clone)", "") == name)
            .MinBy(thing => Vector2.Distance(thing.Position.XZ(), Player.instance.Owner.Position.XZ())) ?? throw Failure($"There is no {name} here.");
    }
}
