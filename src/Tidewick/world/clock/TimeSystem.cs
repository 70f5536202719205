namespace Tidewick;

/// <summary>The game clock: the hour and the day. It stands still during cinematics and behind most screens.</summary>
public sealed partial class TimeSystem : SaveLoad
{
    const float DayLength = 24;
    const float Noon = 12;
    const float Dawn = 6;
    const float Dusk = 18;
    const float Evening = 20;
    const float DeadOfNight = 3;
    const float FastForwardSpeed = 10;

    /// <summary>Game hours per second.</summary>
    public float speed;
    public float time = Noon;
    public int day;

    public static TimeSystem instance => Instance.Find<TimeSystem>(includeInactive: true);

    public static float getTime() => instance.time;

    public static float getTimeFactor() => getTime() / DayLength;

    public static int getDay() => instance.day;

    public static bool isNight() => getTime() is < Dawn or > Dusk;

    public static bool IsAm() => getTime() is >= 0 and <= Noon;

    public static bool IsPm() => getTime() is > Noon and <= DayLength;

    public static void setToDay() => instance.SetTime(Dawn);

    public static void setToNight() => instance.SetTime(Evening);

    public static string getFormatedTime(int t) => $"{t / 60}:{t % 60}";

    public static bool FreezeTime() =>
        PlayState.InCinematic || OpenScreens.Planting || OpenScreens.MessageBox || OpenScreens.Dialogue || OpenScreens.WorldMap
        || OpenScreens.Battle || OpenScreens.FurnitureEditor || OpenScreens.Avatar || OpenScreens.LevelUp || OpenScreens.Loading;

    public bool Loaded() => loaded;

    public void SetTime(float t) => time = t;

    public void AddTime(float t)
    {
        time += t;
        if (time <= DayLength)
            return;

        time -= DayLength;
        day++;
    }

    public override void save() => GuardSave(() =>
    {
        SecurePrefs.set("time", time);
        SecurePrefs.set("time_day", day);
    });

    /// <summary>
    /// The hour is the player's own, also on a friend's island and on the way back from it, so that a visit does not wind the
    /// clock to the hour the friend last played at, nor back to the hour the visit began.
    /// </summary>
    public override void load() => GuardLoad(() =>
    {
        if (Returning.CarriedClock is { } carried)
        {
            (time, day) = carried;
            return;
        }
        time = SavedRecords.InRange("time", SecurePrefs.getFloat("time", time, forceMain: Visiting.IsVisiting), 0, DayLength);
        day = SecurePrefs.getInt("time_day", 0, forceMain: Visiting.IsVisiting);
    });

    protected override void OnCreate()
    {
        Instance.Set(this);
        time = Noon;
    }

    protected override void OnStart()
    {
        SetUpLight();
        base.OnStart();
    }

    protected override void OnUpdate()
    {
        if (Global.instance.fastTime)
            Global.instance.timeSpeedOffset = Input.KeyHeld(Key.T) ? FastForwardSpeed : 0;

        Advance();
        TintWorld();
        var hour = Maths.RoundToInt(time);
        if (hour != lastTime)
            StrikeHour(hour);
    }

    void Advance()
    {
        var forced = Global.instance.forceTime;
        if (forced != Types.Time.NONE)
        {
            time = forced == Types.Time.NIGHT ? DeadOfNight : Noon;
        }
        else if (!FreezeTime())
        {
            var later = time + (speed + Global.instance.timeSpeedOffset) * Clock.Delta;
            if (later >= DayLength)
                day++;
            time = Maths.Repeat(later, DayLength);
        }
    }
}
