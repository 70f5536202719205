namespace Tidewick.Scenes;

/// <summary>One file of story/sequences, or of story/scripts, whose map and host come from the quest that uses it.</summary>
public sealed class SequenceSheet
{
    public string? name;
    public Types.Maps map;

    /// <summary>The character who speaks the lines.</summary>
    public string host = "";

    /// <summary>The host is played by a hidden double, who waits at <see cref="at"/>.</summary>
    public bool guest;

    public Place? at;

    /// <summary>The radius of the trigger volume round <see cref="at"/>.</summary>
    public float volume;

    public TriggerCondition[] starts = [];
    public PropEntry[] props = [];
    public YamlValue[] steps = [];
}
