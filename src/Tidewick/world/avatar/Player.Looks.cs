/*
 * Switches the avatar between its two bodies and dresses it in skins. Most parts come in male and
 * female pairs, while anim, playerAnim, renderer, dropCheck and rodBone point at the ones in use.
 * ChangeSex redirects them through SwapBody, then puts on the default skin through SetSkin. Code
 * that holds on to one of these references must fetch it again after a change.
 */
namespace Tidewick;

public sealed partial class Player
{
    public Types.Genre genre = Types.Genre.MALE;
    public Skin? currentSkin;
    public Skeleton anim;
    public Animator playerAnim;
    public Renderer renderer;
    public DropCheck dropCheck;
    public SceneObject? rodBone;
    public Object3DTo2D object3DTo2D;
    public Object3DTo2D object3DTo2DFemale;
    public SceneObject maleSkeletonObject;
    public SceneObject femaleSkeletonObject;
    public SceneObject maleRenderer;
    public SceneObject femaleRenderer;
    public SceneObject maleDropChecker;
    public SceneObject femaleDropChecker;
    public SpriteRenderer maleShadow;
    public SpriteRenderer femaleShadow;
    public Sprite maleFace;
    public Sprite femaleFace;
    public List<RodLinePos> maleLinePositions = [];
    public List<RodLinePos> femaleLinePositions = [];
    [NotCopied] public Dictionary<string, SceneObject> maleLinePositionsDic = [];
    [NotCopied] public Dictionary<string, SceneObject> femaleLinePositionsDic = [];

    bool IsFemale => genre == Types.Genre.FEMALE;

    SceneObject SkeletonObject => IsFemale ? femaleSkeletonObject : maleSkeletonObject;

    public Animator getPlayerAnim() => playerAnim;

    public void ChangeSex(Types.Genre newGenre)
    {
        // Another value leaves the body as it is, but the skins below still go back to the
        // defaults.
        if (newGenre is Types.Genre.MALE or Types.Genre.FEMALE)
            SwapBody(newGenre);

        foreach (var skin in Skins.instance.skins)
        {
            skin.equipped = skin.IsDefault;
            // Of the default skins, only the one for the current genre is put on.
            if (skin.equipped && skin.genre == genre)
                SetSkin(skin);
        }

        // Read last, because SwapBody and SetSkin can both replace anim.
        playerAnim = anim.Owner.Get<Animator>();
    }

    public void SetSkin(Skin s)
    {
        // The old skin is released before the new one is marked, so putting on the same skin again
        // leaves it equipped.
        if (currentSkin.Exists())
            currentSkin.equipped = false;

        currentSkin = s;
        s.equipped = true;
        // Looked up again by genre, so that the skin goes onto the body in use.
        if (maleSkeletonObject.Exists() && femaleSkeletonObject.Exists())
            anim = SkeletonObject.Get<Skeleton>();
        // A skeleton that lacks this name keeps its look, though s is already recorded as the
        // current skin.
        if (anim.HasSkin(s.skinName))
            anim.Skin = s.skinName;
        RefreshPortrait();
    }

    public Vector3 GetRodBonePos()
    {
        var anchors = IsFemale ? femaleLinePositionsDic : maleLinePositionsDic;
        // The indexer throws when the current rod has no anchor in the dictionary; an anchor that
        // no longer exists gives the zero vector instead.
        rodBone = anchors[Rods.GetRod().uniqueName];
        return rodBone.Exists() ? rodBone.Position : Vector3.Zero;
    }

    /// <summary>
    /// Rod names must be unique within a list, since ToDictionary throws on a duplicate key.
    /// </summary>
    static Dictionary<string, SceneObject> AnchorsByRod(List<RodLinePos> anchors) =>
        anchors.ToDictionary(anchor => anchor.rodName, anchor => anchor.linePos);

    static void RefreshPortrait()
    {
        if (PlayerLevelHUD.instance.Exists())
            PlayerLevelHUD.instance.UpdateLayout();
    }

    void SwapBody(Types.Genre newGenre)
    {
        genre = newGenre;
        anim = SkeletonObject.Get<Skeleton>();
        renderer = (IsFemale ? femaleRenderer : maleRenderer).Get<Renderer>();
        dropCheck = (IsFemale ? femaleDropChecker : maleDropChecker).Get<DropCheck>();
        // The first anchor serves until GetRodBonePos picks the one for the current rod; an empty
        // list would throw here.
        rodBone = (IsFemale ? femaleLinePositions : maleLinePositions)[0].linePos;
        RefreshPortrait();
        (IsFemale ? maleSkeletonObject : femaleSkeletonObject).SetActive(false);
        // Comes after the other body is switched off, so the two are not active together.
        SkeletonObject.SetActive(true);
    }
}
