namespace Tidewick.Playtest;

/// <summary>An angler who sees only how long the two fills are on screen, and is about as slow to react as a person.</summary>
sealed class BarWatcher(FishCatchManager battle)
{
    const int ReactionFrames = 8;

    /// <summary>The lead worth a push, as a share of the player's whole bar.</summary>
    const float GoodLead = 0.25f;

    readonly Queue<float> leads = [];

    /// <summary>Call once a frame. True when a good lead has just stopped growing.</summary>
    public bool WantsToPush()
    {
        if (!battle.screen.ActiveSelf || !battle.weaponButton.Interactable)
        {
            leads.Clear();
            return false;
        }
        leads.Enqueue(Length(battle.player.myBar.bar.mask.Owner) - Length(battle.fish.myBar.bar.mask.Owner));
        if (leads.Count < ReactionFrames)
            return false;
        var earlier = leads.Dequeue();
        var noticed = leads.Peek();
        return noticed <= earlier && noticed >= GoodLead * Length(battle.player.myBar.rect);
    }

    static float Length(SceneObject widget) => widget.Rect.WorldBox.Size.X;
}
