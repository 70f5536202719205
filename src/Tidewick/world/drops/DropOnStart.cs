namespace Tidewick;

/// <summary>Drops its table once, at once or a second after it appears, and removes its object.</summary>
public sealed class DropOnStart : Component
{
    public Drops drops = new();
    public bool randomizeDropPos;
    public bool instaSpawn = true;

    bool sucessProcess;

    protected override void OnEnable()
    {
        if (instaSpawn)
            Process();
        else
            CallAfter(1, Process);
    }

    protected override void OnDisable() => CancelCalls();

    void Process()
    {
        if (sucessProcess)
            return;

        DropSpawnManager.instance.ProcessDrops(drops, Owner, randomizeDropPos);
        sucessProcess = true;
        Owner.Destroy();
    }
}
