/*
 * Fills a page of flags and a page of fish with one copied tile per entry, shows one page at a
 * time and hands the other cheats straight to the game's managers. Open rebuilds both lists,
 * switches the panel on and lands on the flags page. ShowScreen is the single switch behind page
 * changes, closing and the avatar change, told apart by the index constants.
 */
namespace Tidewick;

/// <summary>The developer panel, with which a tester changes the game's state directly.</summary>
public class HackButtons : Component
{
    public const int Close = -2;
    public const int FlagsPage = 0;
    public const int FishPage = 1;
    public const int SwitchSex = 2;
    public const int ItemsPage = 3;

    public SceneObject screen;
    public SceneObject worldChangeScreen;
    public SceneObject fishScreen;
    public SceneObject itemScreen;
    public Label sexButtonText;
    public WorldChangeHackButton worldChangeHackButton;
    public SceneObject worldChangeContent;
    public FishHackButton fishHackButton;
    public SceneObject fishHackContent;
    public SceneObject itemCardViewContent;

    public static HackButtons instance => Instance.Find<HackButtons>(includeInactive: true);

    public void Open()
    {
        // Emptied before it is filled, because each opening copies a tile for every flag again and
        // the old ones would pile up.
        worldChangeContent.DestroyChildren();
        foreach (var flag in WorldChange.instance.worldChanges)
            Stage.Copy(worldChangeHackButton, worldChangeContent).Build(flag);
        fishHackContent.DestroyChildren();
        foreach (var fish in Fishs.instance.fishsDictionary.Values)
            Stage.Copy(fishHackButton, fishHackContent).Build(fish);
        screen.SetActive(true);
        ShowScreen(FlagsPage);
    }

    public void Hide() => ShowScreen(Close);

    public void ShowScreen(int index)
    {
        // Each page is on only for its own index: 1 shows the fish and hides the other two, while
        // Close and SwitchSex match no page and hide all three.
        worldChangeScreen.SetActive(index == FlagsPage);
        fishScreen.SetActive(index == FishPage);
        itemScreen.SetActive(index == ItemsPage);
        if (index == Close)
            screen.SetActive(false);
        else if (index == SwitchSex)
            SwitchAvatarSex();
    }

    public void TimePassHack(float time) => TimeSystem.instance.AddTime(time);

    public void SetEnergyHack(int energy) => Player.instance.SetEnergy(energy);

    public void AddEnergyHack(int energy) => Player.instance.AddEnergy(energy, false, null);

    public void AddExpHack(int exp) => LevelManager.instance.AddExp(exp, false);

    public void AddMoney(int q) => Player.instance.AddMoney(q, false, null);

    public void AddMGem(int q) => Player.instance.AddCoin(q, false, null);

    protected override void OnCreate() => Instance.Set(this);

    void SwitchAvatarSex()
    {
        if (Player.instance.genre == Types.Genre.MALE)
            AvatarScreenManager.instance.SetFemale(false);
        else
            AvatarScreenManager.instance.SetMale(false);
        // Read after the switch, so the label names the genre the player has by then.
        sexButtonText.Text = $"{Localisation.Translate("developer_sex")}: {Localisation.Translate($"developer_{Player.instance.genre}")}";
    }
}
