/*
 * Snapshots an object's local transform and own active flag through Of, so that a later Restore
 * can write the same values back to it.
 */
namespace Tidewick;

/// <summary>How one object of a sequence stood when the scene began.</summary>
public class DefaultStates
{
    public required SceneObject reference;
    public Vector3 defPos;
    public Quaternion defRot;
    public Vector3 defScale;
    public bool defState;

    public static DefaultStates Of(SceneObject subject) => new()
    {
        reference = subject,
        defPos = subject.LocalPosition,
        defRot = subject.LocalRotation,
        defScale = subject.LocalScale,
        defState = subject.ActiveSelf,
    };

    public void Restore()
    {
        // The object may have been destroyed since the snapshot; there is then nothing to put
        // back.
        if (!reference.Exists())
            return;

        reference.LocalPosition = defPos;
        reference.LocalRotation = defRot;
        reference.LocalScale = defScale;
        reference.SetActive(defState);
    }
}
