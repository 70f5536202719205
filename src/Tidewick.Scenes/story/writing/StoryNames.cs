/*
 * Checks names used in the story against what exists: flags and characters from the story's files,
 * fish and items from the map. The sets are filled on construction, so the map must hold its fish
 * and items by then. The checks go through Known, which returns the name unchanged or throws.
 */
namespace Tidewick.Scenes;

/// <summary>The names that the story may use. An unknown one is refused with the file and line of the record that uses it.</summary>
public sealed class StoryNames(MapScene map)
{
    readonly HashSet<string> flags = [.. Content.Load<List<string>>(StoryFiles.Flags)];
    readonly HashSet<string> species = [.. map.FindAll<Fish>().Select(fish => fish.name)];
    readonly HashSet<string> items = [.. map.FindAll<ItemValues>().Select(item => item.uniqueName)];

    public Dictionary<string, CharacterSheet> Cast { get; } = StoryFiles.Cast();

    public string Flag(string name, object user) => Known(flags.Contains(name), "flag", name, user);

    public string Fish(string name, object user) => Known(species.Contains(name), "species", name, user);

    public string Item(string name, object user) => Known(items.Contains(name), "item", name, user);

    /// <summary>
    /// Known runs before the lookup, so an unknown id gives the complaint rather than a missing key
    /// error.
    /// </summary>
    public CharacterSheet Character(string id, object user) => Cast[Known(Cast.ContainsKey(id), "character", id, user)];

    public TriggerCondition[] Conditions(TriggerCondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            // Only these two triggers have their text checked as a flag.
            if (condition.triggerType is Types.CinematicTrigger.ON_WORLD_CHANGE_ACTIVE or Types.CinematicTrigger.ON_WORLD_CHANGE_DEACTIVE)
                Flag(condition.text, condition);
        }
        return conditions;
    }

    static string Known(bool exists, string kind, string name, object user)
    {
        string complaint = $"there is no {kind} '{name}'";
        // A YamlValue reports its own place; for another record, Content makes the error.
        return exists ? name : throw (user is YamlValue value ? value.Mistake(complaint) : Content.Mistake(user, complaint));
    }
}
