namespace Tidewick.Scenes;

/// <summary>A played map. Its data is the files of its folder under maps/, whose top-level names are sections.</summary>
public sealed class MapScene : SceneDraft
{
    readonly ILookup<string, YamlValue> sections;
    readonly HashSet<string> readSections = [];
    readonly Dictionary<string, Vector2> spots;

    public MapScene(string name, Types.Maps kind, string folder)
    {
        (Name, Kind) = (name, kind);
        sections = Content.Files($"maps/{folder}").SelectMany(file => Content.Read(file).Entries)
            .ToLookup(entry => entry.Key, entry => entry.Value);
        spots = Section("spots").SelectMany(section => section.As<Dictionary<string, Vector2>>()).ToDictionary();
        Managers = Add(new SceneObject("Managers"));
        World = Add(new SceneObject("LocalSettings")).With(Scene);
        Interface = Add(new SceneObject("Interface"));
    }

    public string Name { get; }
    public Types.Maps Kind { get; }
    public bool IsHome => Kind == Types.Maps.MY_ISLAND;

    /// <summary>Always active, and first to start.</summary>
    public SceneObject Managers { get; }

    /// <summary>The parent of <see cref="Scene"/>, which carries the map's own settings.</summary>
    public SceneObject World { get; }

    /// <summary>Holds the ground and all that stands on it.</summary>
    public SceneObject Scene { get; } = new("Scene");

    /// <summary>Holds the canvases.</summary>
    public SceneObject Interface { get; }

    /// <summary>Puts a manager on an object of its own, together with any further parts.</summary>
    public T AddManager<T>(T manager, params IEnumerable<Entity?> parts) where T : Component
    {
        Managers.With(new SceneObject(typeof(T).Name, manager).With(parts));
        return manager;
    }

    public SceneObject AddCanvas(string name, int order, params IEnumerable<Entity?> parts)
    {
        var canvas = Ui.Canvas(name, order, parts);
        Interface.With(canvas);
        return canvas;
    }

    /// <summary>The entries of a section that is a list, from every file that has it.</summary>
    public List<T> Entries<T>(string section) => [.. Section(section).SelectMany(part => part.As<List<T>>())];

    public IEnumerable<YamlValue> Section(string section)
    {
        readSections.Add(section);
        return sections[section];
    }

    public IEnumerable<string> SpotNames => spots.Keys;

    public bool HasSpot(string name) => spots.ContainsKey(name);
    public void AddSpot(string name, Vector2 ground) => spots.Add(name, ground);

    /// <summary>A named place of this map, at height 0.</summary>
    public Vector3 Spot(string name) => HasSpot(name) ? spots[name].ToXZ() : throw new ContentException($"{Name} has no spot '{name}'.");

    public Vector3 Locate(Place place) =>
        place.Offset.ToXZ() + (place.Spot is null ? default : HasSpot(place.Spot) ? Spot(place.Spot) : throw place.Unknown(Name));

    /// <summary>Stands an object on the ground.</summary>
    public SceneObject Put(SceneObject thing, Place place, SceneObject? parent = null)
    {
        thing.LocalPosition = Locate(place);
        (parent ?? Scene).With(thing);
        return thing;
    }

    internal void RefuseUnreadSections()
    {
        if (sections.FirstOrDefault(section => !readSections.Contains(section.Key)) is { } unread)
            throw unread.First().Mistake("maps have no such section");
    }
}
