namespace Tidewick.Engine;

public sealed partial class Animator
{
    readonly Dictionary<string, float> parameters = [];

    /// <summary>A float parameter that multiplies <see cref="Speed"/> once it has been set.</summary>
    public string? SpeedParameter { get; set; }

    float PlaybackSpeed => SpeedParameter is null ? Speed : Speed * parameters.GetValueOrDefault(SpeedParameter, 1);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetTrigger(string name) => SetBool(name, true);

    /// <summary>Whether the trigger was set; reading it resets it.</summary>
    public bool TakeTrigger(string name) => parameters.Remove(name, out float value) && value != 0;
}
