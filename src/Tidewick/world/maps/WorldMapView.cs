namespace Tidewick;

/// <summary>The rank of the anglers' card that a map asks for.</summary>
public enum CardRank { NULL, E, D, C, B, A, S, SS }

/// <summary>One pin of the world map, locked by level, by card or because its map is not ready.</summary>
public sealed class WorldMapView : Component
{
    const float AppearDelay = 0.1f;

    public string mapName = "";
    public string showName = "";
    public Types.Maps map;
    public SceneObject characterPointer;
    public SceneObject lockedView;
    public SceneObject unlockedView;
    public Animator animator;
    public Label[] mapNames = [];
    public Label levelText;
    public int mapLockLevel;
    public CardRank cardRankNeeded;
    public bool inDevelopment;

    /// <summary>The picture of the place, drawn grey while it is locked.</summary>
    public Image grayScale;
    public Button? button;
    public Color onBlock = Color.White;
    public Color outBlock = Color.White;

    string SceneName => mapName.Replace(" ", "");

    string CardItem => cardRankNeeded == CardRank.E ? "FIFCard" : "FIFCard" + cardRankNeeded;

    public bool Locked() => inDevelopment
        || !(Global.instance.unlockMaps || (LevelManager.instance.level >= mapLockLevel && HasCardRequire()));

    public bool HasCardRequire() => cardRankNeeded == CardRank.NULL || Items.instance.GetItem(CardItem) is { globalCount: > 0 };

    public void SelectMap()
    {
        if (inDevelopment)
        {
            MsgInfoManager.instance.Show("new_maps_comming_soon", Types.MsgInfoPos.MIDDLE);
        }
        else if (lockedView.ActiveSelf)
        {
            MsgInfoManager.instance.Show(LockNotice(), Types.MsgInfoPos.BOTTON);
        }
        else
        {
            MapTravelMsgManager.instance.Call(Maps.instance.GetMapSettings(SceneName)!, canTravel: !characterPointer.ActiveSelf);
            MapTravelManager.instance.SnapTo(Owner);
        }
    }

    public void UpdateFix()
    {
        Owner.Get<Image>().Enabled = true;
        animator.Play("Show", 0);
    }

    /// <summary>
    /// Greys a locked island and points at the one the avatar is on. The closed map shows it too, so that the window can
    /// paint the map as it will open.
    /// </summary>
    public void ShowWhereItStands()
    {
        var locked = Locked();
        grayScale.Look = locked ? SpriteLook.Grey : SpriteLook.Normal;
        lockedView.SetActive(locked);
        unlockedView.SetActive(!locked);
        characterPointer.SetActive(Maps.instance.currentMap == SceneName);
    }

    protected override void OnEnable()
    {
        ShowWhereItStands();
        var here = Maps.instance.currentMap == SceneName;
        Owner.Get<Image>().Enabled = false;
        animator.Play("None", 1);
        if (button.Exists())
        {
            button.Image!.Color = here ? onBlock : outBlock;
            if (here)
                MapTravelManager.instance.SnapTo(Owner);
        }

        levelText.Text = Localisation.Translate("lv") + mapLockLevel;
        foreach (var label in mapNames)
            label.Text = Localisation.Translate(showName);
        StartRoutine(Appear());
    }

    string LockNotice()
    {
        static string Say(string term) => Localisation.Translate(term);
        var notice = $"{Say("cant_travel_pt1")} {Say(showName)} {Say("cant_travel_pt2")} {mapLockLevel}";
        return cardRankNeeded == CardRank.NULL ? notice : $"{notice} {Say("and")} {cardRankNeeded}";
    }

    IEnumerator<Wait> Appear()
    {
        yield return Wait.RealSeconds(AppearDelay);
        UpdateFix();
    }
}
