/*
 * OnTriggerEnter sorts out who touched the door, and Admit then picks one of three paths: turned
 * away, shown out, or let in. The last two meet in Teleport, which starts the fade and the door
 * sound. Only Enter adds a greeting and a change of music.
 */
namespace Tidewick;

/// <summary>A door: within its opening hours it moves the avatar through a fade. An NPC that reaches it has gone inside.</summary>
public class OnPlayerTriggerEnter : Component
{
    const string DoorSound = "door_old_wooden_close_thud_01";
    const string MapMusic = "default";
    const float MusicFadeSeconds = 1.5f;

    public Types.OnTriggerAction actionType;
    public SceneObject objectValue;
    public string stringValue = "";
    public Types.PlayerInternalExternal onTeleportChangePlayerInternal;
    public bool hasRestriction;
    public bool isForceLeaveHouse;

    /// <summary>Opens at hour X and closes at hour Y.</summary>
    public Vector2 openAt;

    public bool hasSecondRestriction;
    public Vector2 openSecondAt;
    public SceneObject? returnSafePoint;
    public bool changeBgm;
    public string bgmName = "";
    public NpcSettings? npcInteractionOnEndTeleport;

    /// <summary>
    /// The second window counts only when its switch is on; being inside either one is enough.
    /// </summary>
    bool IsOpen => StoryClock.IsWithin(openAt) || (hasSecondRestriction && StoryClock.IsWithin(openSecondAt));

    protected override void OnTriggerEnter(Collider other)
    {
        // The NPC's collider sits two levels below the object to hide, so both parents must exist.
        if (other.Owner.Tag == StoryTags.Npc)
            other.Owner.Parent!.Parent!.SetActive(false);
        else if (other.IsAvatar() && !FadeController.instance.fading && actionType == Types.OnTriggerAction.TELEPORT)
            Admit();
    }

    public void Enter()
    {
        // The greeting waits for the end of the fade, while the music below changes as soon as the
        // fade has been requested.
        Teleport(_ => GreetAvatar());
        if (!changeBgm)
            return;

        if (bgmName == MapMusic)
            BGMManager.instance.PlayMapMusic(MusicFadeSeconds);
        else
            BGMManager.instance.PlayMapMusic(bgmName, MusicFadeSeconds);
    }

    /// <summary>Shows the avatar out of a house that is closing.</summary>
    public IEnumerator<Wait> _Enter()
    {
        MsgInfoManager.instance.Show(Localisation.Translate("will_close"));
        // One frame passes before the box is tested, since a box that is not yet active would end
        // the wait at once.
        yield return Wait.Frame;
        yield return Wait.While(() => OpenScreens.MessageBox);
        Teleport(null);
    }

    void Admit()
    {
        // Hours are tested only with hasRestriction, and isForceLeaveHouse counts only without it.
        if (hasRestriction && !IsOpen)
            TurnAway();
        else if (!hasRestriction && isForceLeaveHouse)
            StartRoutine(_Enter());
        else
            Enter();
    }

    void Teleport(Action<bool>? onEndFade)
    {
        FadeController.instance.Fade(Types.FadeAction.TELEPORT, objectValue, true, onTeleportChangePlayerInternal, onEndFade);
        SoundManager.PlayAudio(DoorSound, null, false);
    }

    void GreetAvatar()
    {
        if (npcInteractionOnEndTeleport.Exists())
            MsgManager.instance.Show(npcInteractionOnEndTeleport.GetToStartDialogue(), npcInteractionOnEndTeleport, false, true);
    }

    void TurnAway()
    {
        // The message spans both windows: with 8 to 12 and 14 to 20 it names 8 and 20.
        float closesAt = hasSecondRestriction ? openSecondAt.Y : openAt.Y;
        MsgInfoManager.instance.Show(
            $"{Localisation.Translate("closed_now_open_at")} {openAt.X}{Localisation.Translate("closed_now_open_at2")} {closesAt}h");

        var avatar = Player.instance;
        // The avatar is sent to the safe point at its agent's present height, so only the
        // horizontal position comes from that point. Without one it just stops where it is.
        if (returnSafePoint.Exists())
            avatar.MoveTo(returnSafePoint.Position.WithY(avatar.agent.Owner.Position.Y), true);
        else
            avatar.Stop();
    }
}
