/*
 * Draws the battle around the bars: the hooked fish's details, the angler's skeleton and rod, and
 * the fish's place in the water. ShowCatch and ShowAngler set the scene up, while UpdateScenery
 * moves water and fish in each unfrozen frame of an open battle. PoseAngler also serves the push,
 * and plays on whichever skeleton is active.
 */
namespace Tidewick;

// The angler, the fish and the water behind the bars.
public sealed partial class FishCatchManager
{
    public FishingRodBattleView fishingRodBattleView;
    public Skeleton maleSkeletonView;
    public Skeleton femaleSkeletonView;
    public Animator fishAnimator;

    /// <summary>Placed at the fish's mouth, where the line ends.</summary>
    public SceneObject fishMount;

    public SceneObject fishPivot;
    public SceneObject lostingPoint;
    public SceneObject winningPoint;
    public MovingWater bgImage;
    public Image fishRarity;
    public Label fishRarityName;
    public Label fishSize;

    /// <summary>Real seconds that the screen has been open, over all battles.</summary>
    public float unscaledTime;

    /// <summary>The tug value eased into 0 (lost) to 1 (won).</summary>
    public float posValue = 0.5f;

    void PoseAngler(string pose, bool loop)
    {
        // The female skeleton's active state decides, so ShowAngler has to switch the skeletons
        // before it poses one.
        var shown = femaleSkeletonView.Owner.ActiveSelf ? femaleSkeletonView : maleSkeletonView;
        shown.Play(Rods.GetRod().skeletalAnimationName.ToLowerInvariant() + pose, loop);
    }

    void ShowCatch(InBattleFish bite)
    {
        fishMount.LocalPosition = bite.fish.mouthPos.ToXY();
        fishRarity.Sprite = RarityManager.instance.GetRaritySprite(bite.fish.rarity);
        fishRarityName.Text = FishText.Name(bite.fish.rarity);
        fishSize.Text = FishText.Metres(bite.size);
        winEffect.SetActive(false);
        if (bite.level == Fish.TopLevel)
            PostEffectController.instance.Show();
        else
            PostEffectController.instance.NotShow();
    }

    void ShowAngler()
    {
        fishingRodBattleView.Build(Rods.GetRod());
        var genre = Player.instance.genre;
        // For any other value the skeletons, skin and pose stay as they were.
        if (genre is not (Types.Genre.MALE or Types.Genre.FEMALE))
            return;
        maleSkeletonView.Owner.SetActive(genre == Types.Genre.MALE);
        femaleSkeletonView.Owner.SetActive(genre == Types.Genre.FEMALE);
        (genre == Types.Genre.MALE ? maleSkeletonView : femaleSkeletonView).Skin = Player.instance.anim.Skin;
        PoseAngler("rod_waiting", loop: true);
    }

    void UpdateScenery()
    {
        unscaledTime += Clock.UnscaledDelta;
        bgImage.UnscaledTime = unscaledTime;
        // Each frame closes a share of the gap equal to the seconds passed: from 0.5 towards 1, a
        // frame of 0.02 s gives 0.51. The clamp keeps a frame longer than a second from
        // overshooting.
        posValue += (battleValue.getNormalized() - posValue) * Maths.Clamp01(Clock.UnscaledDelta);
        PlaceFish(posValue);
    }

    void PlaceFish(float progress) =>
        fishPivot.LocalPosition = Maths.Lerp(lostingPoint.LocalPosition, winningPoint.LocalPosition, progress);
}
