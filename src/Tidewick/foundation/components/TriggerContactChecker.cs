namespace Tidewick;

/// <summary>Remembers whether the last collider with one of its tags came in or went out.</summary>
public class TriggerContactChecker : Component
{
    public List<string> tags = [];
    public bool isTrue;

    public bool IsTrue() => isTrue;

    protected override void OnTriggerEnter(Collider other) => isTrue |= tags.Contains(other.Owner.Tag);

    protected override void OnTriggerExit(Collider other) => isTrue &= !tags.Contains(other.Owner.Tag);
}
