/*
 * Copies the interior template under the owner's first child on entry and destroys that copy on
 * exit; an existing copy blocks a second one.
 */
namespace Tidewick;

/// <summary>Keeps a house's interior loaded only while the avatar is inside its volume.</summary>
public class OnHouseEnter : Component
{
    public string interiorPath = "";
    public SceneObject? reference;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsAvatar() && !reference.Exists() && Assets.Template(interiorPath) is { } interior)
            reference = Stage.Copy(interior, Owner.Children[0]);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.IsAvatar() || !reference.Exists())
            return;

        // Destroyed and cleared before the release calls, so this field no longer holds the
        // interior.
        reference.Destroy();
        reference = null;
        Graphics.ReleaseUnused();
        App.ReleaseUnusedMemory();
    }
}
