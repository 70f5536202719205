namespace Tidewick.Engine.Tests;

/// <summary>
/// Writes each of its hooks into the runtime's journal, as "name hook", and then runs whatever a test has attached to it.
/// </summary>
sealed class Probe : Component
{
    public Dictionary<string, Action<Probe>> On = [];

    public static List<string> Journal => Runtime.Slot<List<string>>();

    public static SceneObject Named(string name, params (string Hook, Action<Probe> Act)[] reactions) =>
        new(name, new Probe { On = reactions.ToDictionary() });

    /// <summary>What has been noted since the last time this was asked.</summary>
    public static string Drain()
    {
        string noted = string.Join(", ", Journal);
        Journal.Clear();
        return noted;
    }

    public void Note(string hook)
    {
        Journal.Add($"{Owner.Name} {hook}");
        On.GetValueOrDefault(hook)?.Invoke(this);
    }

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
}
