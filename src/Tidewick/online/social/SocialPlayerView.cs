/*
 * Fills one row with a published save and passes a tap on to the social screen. Build must supply
 * the record first; before that, Visit does nothing and the row counts as not banned. The ban
 * check runs both on enabling and after Build, and removes the row only if destroyIfBanned is set.
 */
namespace Tidewick;

/// <summary>One save in the social screen's list.</summary>
public class SocialPlayerView : Component
{
    public Label playerNameText;
    public Label? playerLevel;
    public Image[] startsImgs = [];
    public bool destroyIfBanned;
    public SocialPlayer? reference;

    public void Build(SocialPlayer s)
    {
        // The save being played gets no row of its own.
        if (s.saveUID == Global.instance.saveUID)
            Owner.Destroy();
        reference = s;
        playerNameText.Text = $"{s.socialUsername} / {s.localUsername}";
        if (playerLevel.Exists())
            playerLevel.Text = $"{s.player_level}";
        // An earlier check on enabling had no record to judge by, so it is repeated now that
        // reference is set.
        LeaveIfBanned();
    }

    public void Visit()
    {
        if (reference is not null)
            SocialScreenManager.instance.Visit(reference);
    }

    /// <summary>
    /// The ban list mixes user ids and device ids, so a match on either one is enough.
    /// </summary>
    public bool IsBanned() => reference is not null
        && (SocialScreenManager.IsBanned(uid: reference.socialUID) || SocialScreenManager.IsBanned(uid: reference.deviceUID));

    public string TryGetNames() => reference?.socialUsername ?? "";

    protected override void OnCreate()
    {
        Log.Warning("========[SocialPlayerView]=====> Stars em SocialPlayerView are disabled for while because not implemented "
            + "their funcions!");
        foreach (var star in startsImgs)
            star.Owner.SetActive(false);
    }

    protected override void OnEnable() => LeaveIfBanned();

    void LeaveIfBanned()
    {
        if (destroyIfBanned && IsBanned())
            Owner.Destroy();
    }
}
