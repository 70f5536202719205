namespace Tidewick;

/// <summary>
/// Keeps a character's name where it can be read. It lies at the feet among the things of the world; when the avatar's figure
/// stands over that place, as when one comes up in front to talk, and no quest mark hangs over the character, the name goes just
/// above the character's head, where nothing of the avatar reaches.
/// </summary>
public class NameTagPlace : Component
{
    public const float AtFeet = -0.4f;
    const float Gap = 0.1f;

    public Skeleton? figure;
    public NpcSettings? voice;
    public Label? label;

    /// <summary>Whether the name stands over the head this frame.</summary>
    public bool Lifted { get; private set; }

    protected override void OnLateUpdate()
    {
        var feet = Owner.Parent?.Position ?? Owner.Position;
        var half = label.Exists() ? label.PreferredSize / Sprite.PixelsPerCell / 2 : new Vector2(1, 0.25f);
        var below = Box.Around(new Vector2(feet.X, feet.Z + AtFeet), half * 2);
        Lifted = CoveredByAvatar(below) && !MarkShown();
        float z = Lifted ? Player.FigureOf(figure).Top + Gap + half.Y : AtFeet;
        // Across, the name is the line's to move aside (NameClearOfLine); this only lifts and lowers it.
        var local = Owner.LocalPosition;
        if (local.Z != z)
            Owner.LocalPosition = local with { Z = z };
    }

    static bool CoveredByAvatar(Box name)
    {
        var avatar = Player.instance;
        if (!avatar.Exists() || !avatar.agent.Exists() || !avatar.anim.Exists() || !avatar.anim.Owner.ActiveInHierarchy)
            return false;
        return Player.FigureOf(avatar.anim).Moved(avatar.agent.Owner.Position.XZ()).Overlaps(name);
    }

    bool MarkShown() => voice.Exists() && (Shown(voice.hasQuestIcon) || Shown(voice.questInProgressIcon) || Shown(voice.finishedQuestIcon));

    static bool Shown(SceneObject? mark) => mark.Exists() && mark.ActiveSelf;
}
