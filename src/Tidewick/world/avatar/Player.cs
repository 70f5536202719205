/*
 * Sets up the avatar, carries it from map to map and orders the work of its frame. OnCreate
 * registers the instance and takes the starting offsets; OnStart then notes the default speed and
 * loads the record; later scene loads put the avatar at the map's arrival point. OnUpdate counts
 * distance, handles a change between indoors and outdoors, runs either driving or walking, and
 * ends with actions and regeneration. The navigation agent is an object of its own, so a teleport
 * moves the agent and the next update on foot brings Owner after it.
 */
namespace Tidewick;

/// <summary>The one avatar. It is made on the first scene load and, with its navigation agent, outlives every map.</summary>
public sealed partial class Player : SaveLoad
{
    public string playerName = "";
    public NavAgent agent;
    public TargetManager target;
    public SceneObject cameraPoint;
    public Label debuffText;
    public Label debuffTextSnow;
    public float dropCollectRange = 3;
    public float dropAttractFactor = 1;
    public Types.PlayerInternalExternal _externalInternal = Types.PlayerInternalExternal.INTERNAL;
    public Types.PlayerInternalExternal lastExternalInternal;

    public static Player instance => Instance.Get<Player>();

    /// <summary>
    /// Setting it tells the weather at once whether the avatar is sheltered, except for NONE, which
    /// is stored and leaves the shelter as it was. The camera and minimap follow at the next
    /// update, through CrossThreshold.
    /// </summary>
    [NotCopied]
    public Types.PlayerInternalExternal externalInternal
    {
        get => _externalInternal;
        set
        {
            _externalInternal = value;
            if (value != Types.PlayerInternalExternal.NONE && WeatherManager.instance.Exists())
                WeatherManager.instance.Shelter(value == Types.PlayerInternalExternal.INTERNAL);
        }
    }

    public bool IsOutdoors => externalInternal == Types.PlayerInternalExternal.EXTERNAL;

    public bool IsIndoors => externalInternal == Types.PlayerInternalExternal.INTERNAL;

    public static string GetUserID() => GameServicesManager.Platform.UserId;

    public static string GetUserName() => GameServicesManager.Platform.UserName;

    public void Rename(string newName)
    {
        playerName = newName;
        Global.instance.playerName = newName;
    }

    public void TeleportPlayer() => TeleportPlayer(Stage.FindWithTag(WorldTags.StartFirstTimePos));

    /// <summary>
    /// A map without the wanted tag gives null here, and the avatar then stays where it is.
    /// </summary>
    public void TeleportPlayer(SceneObject? destination)
    {
        if (destination.Exists())
            TeleportPlayer(destination.Position);
    }

    public void TeleportPlayer(Vector3 position)
    {
        if (!agent.Exists())
            return;

        // The height asked for is ignored: with the agent at height 0, a teleport to (4, 9, 7)
        // lands at (4, 0, 7).
        agent.Warp(position.WithY(agent.Owner.Position.Y));
        agent.Enabled = true;
        // Comes after the warp to drop the old path, targets and speed, which belong to the place
        // just left.
        Stop();
        CancelAction(null);
    }

    public void DelayedKeepAcrossLoads() => agent.Owner.KeepAcrossLoads();

    public void OnLoadCallback() => CheckOnLoadCallBack();

    public void CheckOnLoadCallBack()
    {
        // Without an arrival point both the position and any drive go on unchanged; the weather
        // and portrait are refreshed either way.
        var arrival = Stage.FindWithTag(WorldTags.StartPos);
        if (arrival.Exists())
        {
            TeleportPlayer(arrival);
            EndDrive();
        }

        ShowMapWeather();
        RefreshPortrait();
    }

    protected override void OnCreate()
    {
        Owner.SetParent(null);
        Owner.KeepAcrossLoads();
        Instance.Set(this);
        agent.Owner.SetParent(null);
        // The agent has been taken out from under its parent, so keeping the avatar across loads
        // does not cover it and it needs a call of its own.
        CallAfter(0, DelayedKeepAcrossLoads);
        targetStartPos = target.Owner.Position;
        femaleLinePositionsDic = AnchorsByRod(femaleLinePositions);
        maleLinePositionsDic = AnchorsByRod(maleLinePositions);
    }

    protected override void OnStart()
    {
        playerAnim = anim.Owner.Get<Animator>();
        agent.Enabled = false;
        // Read before anything in load() can touch the speed, because ResetPlayerSpeed returns to
        // this value.
        playerDefaultSpeed = agent.Speed;
        load();
        ShowMapWeather();
        if (Global.instance.moveType == Types.MoveType.JOYSTICK)
            InputJoystick.instance.ActiveJoystick();
        Global.instance.LoadMyIsland();
    }

    protected override void OnSceneLoaded(string sceneName)
    {
        // Until the record is loaded, a scene load must not move the avatar, since load() decides
        // where it starts.
        if (loaded)
            OnLoadCallback();
    }

    protected override void OnUpdate()
    {
        CountDistance();
        FollowJetSkiHeading();
        // The open editor holds the avatar still: the frame ends here until it is in the plain
        // idle state and off the jet ski, after which updates run on as usual.
        if (OpenScreens.IslandEditor && (!playerAnim.IsIn(IdleState) || OnJetSki))
        {
            Stop();
            ResetToIddle();
            return;
        }

        UpdateStoppingDistance();
        if (externalInternal != lastExternalInternal)
            CrossThreshold();

        if (driving.Exists())
            UpdateDriving(driving);
        else
            UpdateWalking();

        UpdateActionCheck();
        UpdateRegenTime();
        if (Global.instance.fastTime)
            ReadTimeScaleKeys();
    }

    protected override void OnDisable() => tempLockChangeDirection = false;

    static void ShowMapWeather()
    {
        if (WeatherManager.instance.Exists())
            WeatherManager.instance.ShowCurrentWeather();
    }

    static void ReadTimeScaleKeys()
    {
        // From a scale of 1, two presses of Down reach 0 and a third stays there; Up has no upper
        // limit.
        const float step = 0.5f;
        if (Input.KeyDown(Key.Up))
            Clock.Scale += step;
        if (Input.KeyDown(Key.Down))
            Clock.Scale = Math.Max(0, Clock.Scale - step);
        if (Input.KeyDown(Key.Left) || Input.KeyDown(Key.Right))
            Clock.Scale = 1;
    }

    void CrossThreshold()
    {
        if (MinimapCamera.instance.Exists())
        {
            if (IsOutdoors)
                MinimapCamera.instance.Show();
            else
                MinimapCamera.instance.Hide();
        }

        // Outdoors wins even with the planting screen open. The size is chosen only at a crossing,
        // so opening that screen later does not change it here.
        MainCamera.instance.newOrthographicSize = IsOutdoors ? MainCamera.OutdoorSize
            : OpenScreens.Planting ? MainCamera.PlantingSize
            : MainCamera.IndoorSize;
        WeatherManager.instance.UpdateDebuffText();
        // Noted last, so that the work above runs once for each change and not in every frame.
        lastExternalInternal = externalInternal;
    }
}
