namespace Tidewick.Playtest;

/// <summary>An angler who sees only how long the two fills are on screen, and is about as slow to react as a person.</summary>
/// <param name="reactionFrames">How old, in frames, the look is that a push follows.</param>
sealed class BarWatcher(FishCatchManager battle, int reactionFrames = BarWatcher.BriskReaction)
{
    public const int BriskReaction = 8;

    /// <summary>The lead worth a push, as a share of the player's whole bar.</summary>
    const float GoodLead = 0.25f;

    readonly Queue<float> leads = [];
    bool wasGrowing;

    /// <summary>Call once a frame. True when a good lead has just stopped growing.</summary>
    public bool WantsToPush() => Look() is { Stopped: true, Good: true };

    /// <summary>
    /// Call once a frame. How the lead looked a reaction ago: it had stopped growing, it stopped in that very frame, and it was
    /// worth a push.
    /// </summary>
    public (bool Stopped, bool JustStopped, bool Good) Look()
    {
        if (!battle.screen.ActiveSelf || !battle.weaponButton.Interactable)
        {
            leads.Clear();
            wasGrowing = false;
            return default;
        }
        leads.Enqueue(Length(battle.player.myBar.bar.mask.Owner) - Length(battle.fish.myBar.bar.mask.Owner));
        if (leads.Count < reactionFrames)
            return default;
        var earlier = leads.Dequeue();
        var noticed = leads.Peek();
        bool stopped = noticed <= earlier, justStopped = stopped && wasGrowing;
        wasGrowing = !stopped;
        return (stopped, justStopped, noticed >= GoodLead * Length(battle.player.myBar.rect));
    }

    static float Length(SceneObject widget) => widget.Rect.WorldBox.Size.X;
}
