/*
 * Keeps the player's tools and finds them by type or by owner name. Saving writes one text with a
 * "level;has|" record for each tool in list order. Loading pairs those records with the tools by
 * position, or reads numbered keys when that text is absent. Both ways end in Restore, which fits
 * the numbers to the tool.
 */
namespace Tidewick;

/// <summary>The player's tools. A tool's position in the list is its identity in the save.</summary>
public sealed class Tools : SaveLoad
{
    const string SaveKey = "tools_data";

    public List<Tool> tools = [];

    public static Tools instance => Instance.Find<Tools>(includeInactive: false);

    public Tool? GetTool(Types.ToolType toolType) => tools.Find(tool => tool.type == toolType);

    public Tool? GetTool(string name) => tools.Find(tool => tool.Owner.Name == name);

    public override void save() =>
        GuardSave(() => SecurePrefs.set(SaveKey, string.Concat(tools.Select(tool => $"{tool.level};{tool.has}|"))));

    public override void load() => GuardLoad(() =>
    {
        if (SecurePrefs.hasKey(SaveKey))
            LoadRecords(SecurePrefs.getString(SaveKey, ""));
        else
            LoadOlderKeys();
    });

    void LoadRecords(string text)
    {
        var stored = SavedRecords.ReadInPlace(SaveKey, text, tools, "tool", record => (Level: record.Amount(0), Has: record.Amount(1)));
        foreach (var (tool, (level, has)) in stored)
            Restore(tool, level, has);
    }

    void LoadOlderKeys()
    {
        foreach (var (position, tool) in tools.Index())
        {
            Restore(
                tool,
                SecurePrefs.getInt($"tools{position}.l=", 0, forceMain: true),
                SecurePrefs.getInt($"tools{position}.h=", 0, forceMain: true));
        }
    }

    /// <summary>A level beyond the tool's, from a newer game or damage, is its highest.</summary>
    static void Restore(Tool tool, int level, int has)
    {
        // With four entries in toolLevel, a stored 9 becomes 3. The inner Max holds the upper
        // bound at 0 for an empty list, because Math.Clamp throws when the maximum is below the
        // minimum.
        tool.level = Math.Clamp(level, 0, Math.Max(0, tool.toolLevel.Count - 1));
        tool.has = tool.startWith && has == 0 ? 1 : has;
    }
}
