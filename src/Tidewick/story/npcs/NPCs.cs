namespace Tidewick;

/// <summary>The scene's registry of enabled NPCs.</summary>
public class NPCs : Component
{
    const int FramesBetweenMarkerRefreshes = 600;

    public List<NpcSettings> npcs = [];

    /// <summary>The characters of the other maps, whom the world map counts with <see cref="Abroad"/>.</summary>
    public List<NpcSettings> elsewhere = [];
    public bool forceUpdate;

    public static NPCs instance => Instance.Get<NPCs>();

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (!forceUpdate && Clock.FrameCount % FramesBetweenMarkerRefreshes != 0)
            return;

        QuestLogManager.RefreshMarkers();
        forceUpdate = false;
    }

    public void Add(NpcSettings npc)
    {
        if (npcs.Contains(npc))
            return;

        npcs.Add(npc);
        forceUpdate = true;
    }

    public void Remove(NpcSettings npc) => forceUpdate |= npcs.Remove(npc);

    public List<NpcSettings> GetNpcs(Types.Maps map) => [.. npcs.Where(npc => npc.map == map)];

    /// <summary>Who lives on a map that is not loaded: without them every other map would show no quests at all.</summary>
    public IEnumerable<NpcSettings> Abroad(Types.Maps map) => elsewhere.Where(npc => npc.map == map);

    /// <summary>Every character of the content, on this map or another, about now or not.</summary>
    public IEnumerable<NpcSettings> Everyone() => Stage.All<NpcSettings>(includeInactive: true).Concat(elsewhere);

    public NpcSettings? GetNpc(string name) =>
        npcs.Find(npc => npc.Owner.Name == name || npc.uniqueID == name || npc.dialogueTimeline == name);
}
