namespace Tidewick;

/// <summary>
/// Hides a screen's own picture of a character while the dialogue box shows a speaker's portrait over it, so that the
/// one who speaks is not drawn twice, the one beside the other.
/// </summary>
public sealed class GivesWayToSpeaker : Component
{
    protected override void OnLateUpdate()
    {
        if (Owner.TryGet<Image>() is { } picture)
            picture.Enabled = !SpeakerShown();
    }

    static bool SpeakerShown() => OpenScreens.Dialogue && MsgManager.instance.npcImage.Exists() && MsgManager.instance.npcImage.Enabled;
}
