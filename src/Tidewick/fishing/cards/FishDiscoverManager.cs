namespace Tidewick;

/// <summary>The popup that presents a newly discovered species.</summary>
public sealed class FishDiscoverManager : Component
{
    public SceneObject screen;
    public FishCardView fishCardView;
    public bool canHide;

    public static FishDiscoverManager instance => Instance.Get<FishDiscoverManager>();

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (canHide && (Input.TouchCount > 0 || Input.AnyKeyHeld))
            Hide();
    }

    public void Show(InBattleFish fish)
    {
        if (ChallengeManager.IsRunning)
            return;
        screen.SetActive(true);
        fishCardView.Build(fish.fish, fish);
        SoundManager.PlayAudio("reward_sound");
        if (MainScreenManager.instance.GetTrayState())
            MainScreenManager.instance.HideConstructionTray(true);
        if (fish.fish.rarity >= Types.Rarity.SILVER)
            RateScreenManager.instance.Show();
    }

    /// <summary>Raised by the opening animation, so that a late push does not dismiss the card unseen.</summary>
    public void CanHide() => canHide = true;

    public void Hide()
    {
        canHide = false;
        screen.SetActive(false);
    }
}
