namespace Tidewick;

/// <summary>A cargo container adrift. A press on it collects its contents and removes its parent object.</summary>
public sealed class Container : Component
{
    const float SlowestTimeScale = 0.9f;

    public Types.ContainderType type;
    public bool manualSetContainer;
    public WorldBool[] setOnGet = [];

    public bool CanGetContainer() =>
        BackButtonManager.instance.Exists() && BackButtonManager.instance.backButtons.Count == 0
        && Fishing.instance.Exists() && !PlayState.Casting;

    /// <summary>Removes the whole floating object, of which this is a child.</summary>
    public void Sink() => Owner.Parent!.Destroy();

    protected override void OnStart()
    {
        if (!manualSetContainer)
            ContainerManager.instance.SetContainer(this);
    }

    protected override void OnTouchDown()
    {
        if (Clock.Scale < SlowestTimeScale || !CanGetContainer())
            return;

        ContainerManager.instance.ProcessContainer(type);
        foreach (var flag in setOnGet)
            flag.Set();
        Sink();
    }
}
