/*
 * Rolls each entry of a drop table and makes a pair of objects for every piece: an icon under
 * spawnUIArea and a pick-up under spawnWorldArea for the avatar to touch. The pick-ups enter and
 * leave instantiatedObjs by themselves, from DropItemReference. Effects are interface objects too,
 * placed where the camera sees the world point.
 */
namespace Tidewick;

/// <summary>Makes the pick-ups of drop tables, each an icon over an unseen world object, and the effects shown at world points.</summary>
public sealed class DropSpawnManager : Component
{
    public SceneObject spawnUIArea;
    public SceneObject spawnWorldArea;
    public DropItemView dropItemView;
    public DropItemReference dropItemReference;
    public List<SceneObject> instantiatedObjs = [];

    public static DropSpawnManager instance => Instance.Find<DropSpawnManager>(includeInactive: true);

    public void ProcessDrops(Drops drops, SceneObject spawnPosition, bool randomizePos)
    {
        foreach (var drop in drops.drops.Where(drop => Dice.Value <= drop.chance))
        {
            // The upper bound of the whole-number Range is excluded, hence the + 1: quantities of
            // 1 and 3 give 1, 2 or 3 pieces.
            var pieces = Dice.Range(drop.minQuantity, drop.maxQuantity + 1);
            for (var piece = 0; piece < pieces; piece++)
            {
                var spread = randomizePos ? new Vector3(Dice.Range(-1f, 1f), 0, Dice.Range(-1f, 1f)) : Vector3.Zero;
                // The height of the source is dropped, so pieces lie at height 0 even when it
                // stands higher.
                SpawnPiece(drop, spawnPosition.Position.WithY(0) + spread);
            }
        }
    }

    public void SpawnEffect(SceneObject effect, Vector3 pos) => SpawnEffectNow(effect, pos, Color.White);

    public void SpawnEffect(SceneObject effect, Vector3 pos, Color color) => SpawnEffectNow(effect, pos, color);

    public void SpawnEffectNow(SceneObject effect, Vector3 pos, Color color)
    {
        var copy = Stage.Copy(effect, spawnUIArea);
        // White stands for no tint and leaves the effect's images in their own colours.
        if (color != Color.White)
            copy.GetAllInChildren<Image>().ForEach(image => image.Color = color);
        copy.Position = Camera.Main.WorldToScreen(pos).WithZ(0);
    }

    public void ClearDrops()
    {
        foreach (var drop in instantiatedObjs.Where(drop => drop.Exists()))
            drop.Destroy();
        instantiatedObjs.Clear();
    }

    protected override void OnCreate() => Instance.Set(this);

    void SpawnPiece(Drop drop, Vector3 position)
    {
        var icon = Stage.Copy(dropItemView, spawnUIArea);
        var pickUp = Stage.Copy(dropItemReference, position, Quaternion.Identity, spawnWorldArea);
        // The halves need each other: the icon takes the pick-up as its world reference, and the
        // pick-up calls the icon when Fly ends.
        icon.worldReference.reference = pickUp.Owner;
        icon.Owner.Position = Camera.Main.WorldToScreen(position).WithZ(0);
        pickUp.reference = icon;
        icon.Build(drop.itemName, drop);
    }
}
