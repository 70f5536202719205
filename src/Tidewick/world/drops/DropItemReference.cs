/*
 * Forms the touchable half of a drop, whose icon is the DropItemView in reference. DropCheck calls
 * Get, which starts Fly; on arrival the view adds the item and this object is destroyed. It stays
 * in DropSpawnManager's list from OnStart to OnDestroy, so that ClearDrops can reach it.
 */
namespace Tidewick;

/// <summary>The place of a drop in the world. Once touched it flies to the avatar, ever faster and whatever the time scale.</summary>
public sealed class DropItemReference : Component
{
    public DropItemView reference;

    Vector3 defaultPosition;
    float time;
    float speedOffset;

    public void Get()
    {
        defaultPosition = Owner.Position;
        // Each step in Fly is proportional to time, so a start at 0 would never move.
        time = 0.01f;
        // Without the Drop tag, DropCheck does not start a second flight.
        Owner.Tag = WorldTags.Untagged;
        speedOffset = Dice.Range(1f, 2.1f);
        StartRoutine(Fly());
    }

    protected override void OnStart() => DropSpawnManager.instance.instantiatedObjs.Add(Owner);

    protected override void OnDestroy()
    {
        if (DropSpawnManager.instance.Exists())
            DropSpawnManager.instance.instantiatedObjs.Remove(Owner);
    }

    IEnumerator<Wait> Fly()
    {
        var avatar = Player.instance;
        while (time < 1)
        {
            time += speedOffset * 4 * time * (time + 1) * Clock.UnscaledDelta * avatar.dropAttractFactor;
            Owner.Position = Maths.Lerp(defaultPosition, avatar.dropCheck.Owner.Position, time);
            yield return Wait.Frame;
        }

        reference.AddItem();
        DropSpawnManager.instance.SpawnEffect(Global.instance.getItemEffectPrefab, Owner.Position, reference.GetItem().color);
        Owner.Destroy();
    }
}
