/*
 * Shows the avatar's profile and applies a change of sex, also on behalf of the name screen. Show
 * lays the screen out for the current sex and then fills in the statistics once; nothing here
 * refreshes them while the screen stays open. SetMale, SetFemale and Show meet in SetSex, where
 * justLayout decides whether the avatar itself changes or merely its picture here.
 */
namespace Tidewick;

/// <summary>The profile screen: the avatar's name, sex and outfits, and the statistics of the whole game.</summary>
public sealed class AvatarScreenManager : Component
{
    public SceneObject screen;
    public Label playerName;
    public SceneObject maleChecker;
    public SceneObject femaleChecker;
    public Skeleton maleSkeletonView;
    public Skeleton femaleSkeletonView;
    public ItemGenerator generator;
    public Label fishiesStatText;
    public Label legendaryStatText;
    public Label totalMoneyStatText;
    public Label totalDistanceStatText;
    public Label cutTreesStatText;
    public Label mineStonesStatText;
    public Label chestsStatText;
    public Label craftsStatText;
    public Label daysStatText;

    public static AvatarScreenManager instance => Instance.Find<AvatarScreenManager>(includeInactive: true);

    static Player Avatar => Player.instance;

    public void Show()
    {
        // The avatar already has this sex, so the layout is set without calling ChangeSex.
        SetSex(Avatar.genre, justLayout: true);
        screen.SetActive(true);
        playerName.Text = Avatar.playerName;
        Global.instance.playerName = Avatar.playerName;
        AdsManager.instance.ShowInterestial();
        OpenScreens.CloseConstructionTray(true);
        UpdateStats();
    }

    public void Hide() => screen.SetActive(false);

    public void Edit()
    {
    }

    public void SetMale(bool justLayout) => SetSex(Types.Genre.MALE, justLayout);

    public void SetFemale(bool justLayout) => SetSex(Types.Genre.FEMALE, justLayout);

    public void UpdateList()
    {
        // The list is emptied at once but refilled by a deferred call, so code that runs straight
        // after UpdateList must not count on the new entries.
        generator.DeleteAll();
        generator.CallAfter(0, generator.Generate);
    }

    /// <summary>
    /// Picks the view by the avatar's own sex, not by the one last passed to SetSex. A layout shown
    /// for the other sex with justLayout therefore gets no skin from here.
    /// </summary>
    public void SetSkinPreview() => (Avatar.genre == Types.Genre.MALE ? maleSkeletonView : femaleSkeletonView).Skin = Avatar.anim.Skin;

    public void UpdateStats()
    {
        fishiesStatText.Text = $"{Fishs.instance.GetTotal()}";
        legendaryStatText.Text = $"{Fishs.instance.GetTotal(Types.Rarity.LENDARY)}";
        totalMoneyStatText.Text = $"{Avatar.totalMoney}";
        totalDistanceStatText.Text = $"{Avatar.totalDistance}";
        cutTreesStatText.Text = $"{Avatar.fallTrees}";
        mineStonesStatText.Text = $"{Avatar.minedStones}";
        craftsStatText.Text = $"{Avatar.craftsConclusion}";
        chestsStatText.Text = $"{Global.instance.totalOpenChests}/{Global.instance.totalChests}";
        daysStatText.Text = $"{TimeSystem.getDay()}";
    }

    protected override void OnCreate() => Instance.Set(this);

    void SetSex(Types.Genre sex, bool justLayout)
    {
        // Whatever is not MALE, NONE included, is laid out as female.
        var male = sex == Types.Genre.MALE;
        maleChecker.SetActive(male);
        maleSkeletonView.Owner.SetActive(male);
        femaleChecker.SetActive(!male);
        femaleSkeletonView.Owner.SetActive(!male);
        if (!justLayout)
            Avatar.ChangeSex(sex);

        UpdateList();
        CallAfter(0, SetSkinPreview);
    }
}
