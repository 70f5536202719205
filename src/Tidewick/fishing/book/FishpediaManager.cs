namespace Tidewick;

/// <summary>The fish book: a tab for each rarity and one for relics. It exists only while it is open.</summary>
public sealed partial class FishpediaManager : Component, IReadiedAhead
{
    public const string Template = "Prefabs/UI/FishpediaManager";
    public const float TabSize = 80;
    public const float SelectedTabSize = 110;
    const float OpenSeconds = 0.4f;
    const float TapSeconds = 0.2f;
    const float PunchAmount = 0.1f;

    public SceneObject _screen;
    public SceneObject _bookBackground;
    public SceneObject _background;
    public Button _closeButton;
    public Button _bronzeButton;
    public Button _silverButton;
    public Button _goldButton;
    public Button _platinumButton;
    public Button _diamondButton;
    public Button _lendaryButton;
    public Button _bossButton;
    public Button _relicButton;
    public Button _turnPageRightButton;
    public Button _turnPageLeftButton;
    public SceneObject? _selectedButton;
    public bool loaded;

    /// <summary>The species that the book shows, in catalogue order.</summary>
    List<Fish> species = [];

    /// <summary>
    /// The spread that the book opens on, made once for the template to be painted ahead with. It stands in the book only
    /// while that is painted ahead, and is never shown or copied.
    /// </summary>
    List<SceneObject>? preview;

    public static FishpediaManager instance => Instance.Get<FishpediaManager>();

    /// <summary>The rarities that have a tab, in the order of the tabs.</summary>
    static readonly Types.Rarity[] TabRarities =
    [
        Types.Rarity.BRONZE, Types.Rarity.SILVER, Types.Rarity.GOLD, Types.Rarity.PLATINUM, Types.Rarity.DIAMOND,
        Types.Rarity.LENDARY, Types.Rarity.BOSS,
    ];

    /// <summary>
    /// A switch rather than a table keyed by rarity: a table of the game's own enumeration is compiled only when first used,
    /// which falls on the frame that opens the book.
    /// </summary>
    Button TabOf(Types.Rarity rarity) => rarity switch
    {
        Types.Rarity.BRONZE => _bronzeButton,
        Types.Rarity.SILVER => _silverButton,
        Types.Rarity.GOLD => _goldButton,
        Types.Rarity.PLATINUM => _platinumButton,
        Types.Rarity.DIAMOND => _diamondButton,
        Types.Rarity.LENDARY => _lendaryButton,
        Types.Rarity.BOSS => _bossButton,
        _ => throw new KeyNotFoundException($"The book has no tab for {rarity}."),
    };

    public static void ShowFishpedia(bool show)
    {
        if (show && !instance.Exists())
            Assets.Copy(Template, GlobalLayout.instance.unsafeArea).Get<FishpediaManager>().Open();
        else if (!show && instance.Exists())
            instance.Close();
    }

    protected override void OnCreate() => SetEvents();

    public void LoadFishes()
    {
        if (loaded)
            return;
        species = [.. Fishs.instance.fishs.Where(fish => fish.rarity >= Types.Rarity.BRONZE)];
        loaded = true;
    }

    public void SwitchTab(Types.Rarity rarity)
    {
        ResetContent();
        SelectRarity(rarity);
    }

    public void SwitchTab(ItemType type)
    {
        ResetContent();
        SelectRarity(type);
    }

    public void SelectRarity(Types.Rarity rarity)
    {
        SelectTab(TabOf(rarity).Owner);
        DisplayFishes(rarity);
    }

    public void SelectRarity(ItemType type)
    {
        SelectTab(_relicButton.Owner);
        DisplayItems(type);
    }

    void SetEvents()
    {
        foreach (var rarity in TabRarities)
            TabOf(rarity).Clicked.Subscribe(() => SwitchTab(rarity));
        _relicButton.Clicked.Subscribe(() => SwitchTab(ItemType.RELIC));
        _turnPageRightButton.Clicked.Subscribe(() => TurnPage(true, _turnPageRightButton.Owner));
        _turnPageLeftButton.Clicked.Subscribe(() => TurnPage(false, _turnPageLeftButton.Owner));
        _closeButton.Clicked.Subscribe(() =>
        {
            ShowFishpedia(false);
            Punch(_closeButton.Owner);
        });
    }

    void Open()
    {
        Instance.Set(this);
        LoadFishes();
        _screen.SetActive(true);
        _bookBackground.LocalScale = Vector3.Zero;
        Animate(backdropAlpha: 1, bookScale: Vector3.One);
        SelectRarity(Types.Rarity.BRONZE);
    }

    public void ReadyAhead()
    {
        if (Owner.IsLive || _leftPage.Parent is not { } volume || !Fishs.instance.Exists())
            return;
        if (preview is null)
        {
            preview = [];
            var opening = Fishs.instance.fishs.Where(fish => fish.rarity == Types.Rarity.BRONZE);
            foreach (var (index, onPage) in opening.Chunk(SpeciesPerPage).Take(PagesPerSpread).Index())
            {
                var page = Stage.Duplicate(index == 0 ? _leftPage : _rightPage);
                foreach (var fish in onPage)
                    SetupFish(fish, AddEntry(_fishBase, page));
                page.SetActive(true);
                preview.Add(page);
            }
        }
        foreach (var page in preview)
            page.SetParent(volume, keepWorld: false);
    }

    public void AfterReadyingAhead()
    {
        foreach (var page in preview ?? [])
            page.SetParent(null, keepWorld: false);
    }

    /// <summary>The pages show the species of the scene they were made in, and would hold all of it.</summary>
    public void ForgetReadied() => preview = null;

    void Close() => Animate(backdropAlpha: 0, bookScale: new Vector3(0.1f, 0, 0)).Then(() => Owner.Destroy());

    Tween Animate(float backdropAlpha, Vector3 bookScale)
    {
        Tween.Fade(_background.Get<WidgetGroup>(), backdropAlpha, OpenSeconds).Eased(Ease.InOutSine);
        return Tween.Scale(_bookBackground, bookScale, OpenSeconds).Eased(Ease.InOutSine);
    }

    void SelectTab(SceneObject tab)
    {
        var previous = _selectedButton;
        _selectedButton = tab;
        ShowTab(tab, isSelected: true);
        if (previous.Exists() && previous != tab)
        {
            ShowTab(previous, isSelected: false);
            Tween.Resize(previous, new Vector2(TabSize), TapSeconds);
        }
        Tween.Resize(tab, new Vector2(SelectedTabSize), TapSeconds);
    }

    static void ShowTab(SceneObject tab, bool isSelected)
    {
        Show(tab, "Selected", isSelected);
        Show(tab, "Unselected", !isSelected);
    }

    static void Punch(SceneObject button) => Tween.Punch(button, PunchAmount, TapSeconds);
}
