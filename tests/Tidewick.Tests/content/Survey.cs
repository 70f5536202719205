using System.Collections;
using System.Reflection;

namespace Tidewick.Tests;

/// <summary>Every component and record of the four maps and the templates, as the real loader made them.</summary>
sealed class Survey
{
    readonly HashSet<object> found = new(ReferenceEqualityComparer.Instance);

    public Survey(Playthrough play)
    {
        // Home comes last, so that the game's catalogues are those of the home map afterwards.
        foreach (var map in GameStart.PlayedMaps.Reverse())
        {
            play.SailTo(map.Scene);
            Stage.All<Component>(includeInactive: true).ForEach(Note);
            var areas = TilemapLayerArea.instance;
            Waters.UnionWith(areas.tilemap.Cells.Select(cell => areas.tilemap.GetSprite(cell)).OfType<Sprite>()
                .Select(sprite => (map.Kind, areas.GetFishingAreaSettingsBySprite(sprite))));
        }
        foreach (string path in Assets.TemplatePaths.ToList())
            Assets.Template(path)!.Tree().SelectMany(part => part.Components).ToList().ForEach(Note);
    }

    /// <summary>The fishing areas that each map really has.</summary>
    public HashSet<(Types.Maps Map, Types.FishingArea Area)> Waters { get; } = [];

    public IEnumerable<T> All<T>() => found.OfType<T>();

    /// <summary>The texts in all fields whose names suit.</summary>
    public IEnumerable<string> Texts(Func<string, bool> fieldName) => found
        .SelectMany(record => record.GetType().GetFields().Where(field => fieldName(field.Name)).Select(field => field.GetValue(record)))
        .OfType<string>().Where(text => text != "").Distinct();

    void Note(object? value)
    {
        if (value is IEnumerable list and not string)
        {
            foreach (object? entry in list)
                Note(entry);
        }
        else if (value?.GetType().Assembly == typeof(Player).Assembly && value is not Enum && found.Add(value))
        {
            foreach (var field in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                Note(field.GetValue(value));
        }
    }
}
