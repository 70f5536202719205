namespace Tidewick;

/// <summary>The avatar's cast, from the tap on water until a fish bites.</summary>
public sealed partial class Fishing : Component
{
    const float WindUpSeconds = 0.5f;
    const float ThrowAtShareOfSwing = 0.9f;
    const float ShortestBiteWait = 1.5f;
    const float LongestBiteWait = 3.5f;
    const float StrikeSeconds = 1;

    static readonly string[] ActionFlags = ["fishBaited", "isFishing", "AnyStateTrigger", "DoingAction", "Chop", "Mine"];

    public bool isPlayerFishing;
    public int fishingDistance = 3;
    public Animator playerMaleAnim;
    public Animator playerFemaleAnim;
    public bool isFishing;
    public SceneObject? targetTile;

    /// <summary>Set by a tap elsewhere. It stays set until the next cast, because the cast and its line both read it.</summary>
    public bool fishingForceCancellation;

    /// <summary>While set, a cast ends without a bite.</summary>
    public bool forceEndFishing;

    Routine? cast;

    public static Fishing instance => Instance.Get<Fishing>();

    static bool IsOnJetSki => Player.instance.driving.Exists() && Ships.instance.GetActual().isJetSky;

    static bool IsBoxOpen => MsgInfoManager.instance.screen.ActiveSelf || MsgManager.instance.screen.ActiveSelf;

    protected override void OnCreate()
    {
        if (isPlayerFishing)
            Instance.Set(this);
    }

    /// <summary>
    /// The cast and its line end with the object, as when the screens hide the avatar; one left half-done would keep the
    /// avatar fishing, and the screen's buttons locked, for good.
    /// </summary>
    protected override void OnDisable()
    {
        if (!isFishing)
            return;
        ClearAnimatorFlags();
        ForceFinishLine();
        if (MainScreenManager.instance.Exists())
            MainScreenManager.instance.FishingLock(true);
    }

    /// <summary>
    /// The tiles of the last cast went with their map; the avatar outlives every map, and kept they would hold the whole
    /// of the last one it fished in.
    /// </summary>
    protected override void OnSceneLoaded(string sceneName)
    {
        targetTile = null;
        waterTiles.Clear();
    }

    public bool IsFishing() => isFishing;

    public int fishingDist() =>
        fishingDistance + (Player.instance.driving.Exists() ? Ships.instance.GetActual().extraFishingDistance : 0);

    public Animator PlayerAnimator() => Player.instance.genre == Types.Genre.FEMALE ? playerFemaleAnim : playerMaleAnim;

    /// <summary>Casts at a point. Without a tile, the float lands on any water at the rim of the avatar's reach.</summary>
    public void goFish(SceneObject? waterTile, int fishingPosX, int fishingPosY, int fishingPosZ)
    {
        if (isFishing)
            return;
        StopRoutine(cast);
        StopRoutine(line);
        fishingForceCancellation = false;

        waterTiles.Clear();
        if (!waterTile.Exists())
        {
            SearchWater();
            if (waterTiles.Count == 0)
                return;
            waterTile = Dice.Pick(waterTiles);
        }
        cast = StartRoutine(Cast(waterTile, new Vector3(fishingPosX, fishingPosY, fishingPosZ)));
    }

    IEnumerator<Wait> Cast(SceneObject waterTile, Vector3 point)
    {
        isFishing = true;
        yield return Wait.Frame;
        if (fishingForceCancellation)
        {
            isFishing = false;
            MainScreenManager.instance.FishingLock(true);
            yield break;
        }

        targetTile = waterTile;
        var landing = point == Vector3.Zero ? waterTile.Position : ClearOfShore(point);
        Face(landing);
        MainScreenManager.instance.FishingLock(false);
        foreach (var frame in SwingAndWaitForBite(landing))
        {
            yield return frame;
            if (fishingForceCancellation)
            {
                Cancel();
                yield break;
            }
        }

        if (!forceEndFishing && IsBoxOpen)
        {
            Cancel();
            yield break;
        }
        if (forceEndFishing)
            MainScreenManager.instance.FishingLock(true);
        else
            Bite(point);
        if (!IsBoxOpen)
        {
            ClearAnimatorFlags();
            yield return Wait.Frame;
        }
        if (IsBoxOpen)
            Player.instance.ResetToIddle();
        else
            ForceFinishLine();
    }

    IEnumerable<Wait> SwingAndWaitForBite(Vector3 landing)
    {
        var rod = Rods.GetRod();
        var animator = PlayerAnimator();
        animator.SetBool("isFishing", true);
        animator.Play(rod.animationName + "_Fish_GetRod" + (IsOnJetSki ? "_Jet" : ""), 0);
        ShowLine(false);
        for (var time = 0f; time <= WindUpSeconds; time += Clock.Delta)
            yield return Wait.Frame;
        for (var time = 0f; time <= ThrowAtShareOfSwing * animator.StateLength; time += Clock.Delta)
            yield return Wait.Frame;

        SoundManager.PlayOnce(rod.isHarpoon ? "harpoon" : "throw_sound");
        animator.SetBool("isFishing", false);
        line = StartRoutine(setupLine(landing, rod.isHarpoon));
        var biteWait = rod.isHarpoon ? 0 : Dice.Range(ShortestBiteWait, LongestBiteWait);
        for (var time = 0f; time < biteWait && IsUndisturbed; time += Clock.Delta)
            yield return Wait.Frame;
        if (!forceEndFishing && IsBoxOpen)
            yield break;

        if (rod.isHarpoon)
            animator.SetInt("Direction", HarpoonDirection(landing - Player.instance.anim.Owner.Position));
        animator.SetBool("fishBaited", true);
        SoundManager.PlayOnce("throw_line");
        var struggle = animator.StateLength - StrikeSeconds;
        for (var time = 0f; rod.isHarpoon && time < StrikeSeconds; time += Clock.Delta)
            yield return Wait.Frame;
        for (var time = 0f; time < struggle && IsUndisturbed; time += Clock.Delta)
            yield return Wait.Frame;
    }

    bool IsUndisturbed => !forceEndFishing && !IsBoxOpen;

    /// <returns>2 for a shot up the screen, 0 for one down it and 1 for one to the side.</returns>
    public static int HarpoonDirection(Vector3 heading) =>
        Maths.Repeat(MathF.Atan2(heading.X, heading.Z) * Maths.Rad2Deg, 360) switch
        {
            > 305 or < 55 => 2,
            > 125 and <= 253 => 0,
            _ => 1,
        };

    void Face(Vector3 target)
    {
        if (IsOnJetSki)
            return;
        var looksRight = Maths.FloorToInt(Owner.Position.X) < Maths.FloorToInt(target.X);
        Player.instance.anim.Owner.LocalScale = new Vector3(looksRight ? -1 : 1, 1, 1);
    }

    /// <summary>
    /// The float lands near the middle of the cell cast at, but clear of the shore, whose foam is drawn across the water cells
    /// beside the land: at a bend of the beach the middle of the cell lies in it. The float goes to the nearest point that keeps
    /// its room from the land, or else to the one with the most room, while the bite keeps to the cell cast at.
    /// </summary>
    static Vector3 ClearOfShore(Vector3 cell)
    {
        // In cells: how far the float may go from the middle, the room it wants from the edge of the land, and the steps in
        // which it looks. The foam and the pale water along it reach about 0.7 from the land.
        const float reach = 0.8f, room = 0.95f, step = 0.05f;
        const int near = 2;
        var spots = FishingSpotManager.instance;
        if (!spots.Exists())
            return cell;

        List<Vector2> land = [];
        for (int x = -near; x <= near; x++)
        {
            for (int z = -near; z <= near; z++)
            {
                if (!IsWater(x, z))
                    land.Add(new Vector2(x, z));
            }
        }
        if (land.Count == 0)
            return cell;

        var (best, bestRoom) = (Vector2.Zero, RoomAt(Vector2.Zero));
        int steps = Maths.RoundToInt(reach / step);
        for (int i = -steps; i <= steps; i++)
        {
            for (int j = -steps; j <= steps; j++)
            {
                var at = new Vector2(i, j) * step;
                if (at.Length() > reach || !IsWater(Maths.RoundToInt(at.X), Maths.RoundToInt(at.Y)))
                    continue;
                var here = RoomAt(at);
                bool isCloser = at.Length() < best.Length();
                if (bestRoom >= room ? here >= room && isCloser : here > bestRoom + step / 4 || (here > bestRoom - step / 4 && isCloser))
                    (best, bestRoom) = (at, here);
            }
        }
        return cell + new Vector3(best.X, 0, best.Y);

        bool IsWater(int x, int z) => spots.IsInFishingArea(new Vector3(cell.X + x, cell.Z + z, 0));

        // A cell of land fills the square half a cell round its middle.
        float RoomAt(Vector2 at) =>
            land.Min(square => Vector2.Max(Vector2.Abs(at - square) - new Vector2(0.5f), Vector2.Zero).Length());
    }

    static void Bite(Vector3 point)
    {
        var cell = FishingSpotManager.Nearest(point);
        if (SecretSpotManager.instance.Exists() && SecretSpotManager.instance.GetSecretSpot(cell) is { } secret)
        {
            secret.ProcessSpot();
            return;
        }
        FishCatchManager.instance.StartHunt(cell, FishingSpotManager.instance.GetFishingAreaColor(point));
        Player.instance.MuteMotorAudio();
    }

    void Cancel()
    {
        ClearAnimatorFlags();
        Player.instance.ResetToIddle();
        ForceFinishLine();
        MainScreenManager.instance.FishingLock(true);
    }

    void ClearAnimatorFlags()
    {
        var animator = PlayerAnimator();
        foreach (var flag in ActionFlags)
            animator.SetBool(flag, false);
        animator.SetInt("speed", 0);
    }
}
