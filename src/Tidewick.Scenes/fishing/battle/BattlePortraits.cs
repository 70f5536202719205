namespace Tidewick.Scenes;

/// <summary>Shows beside each force bar whose it is.</summary>
sealed class BattlePortraits : Component
{
    public FishCatchManager Battle;
    public Image Angler;
    public Image Fish;

    protected override void OnEnable()
    {
        Angler.Sprite = Art.Get(Player.instance.genre == Types.Genre.FEMALE ? "avatar/face-f" : "avatar/face-m");
        Fish.Sprite = Battle.currentFish?.fish.Sprite;
    }
}
