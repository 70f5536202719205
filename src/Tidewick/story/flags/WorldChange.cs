/*
 * Keeps the named flags that quests, dialogues and scene objects test. SetWorldChange is the way
 * to change one in play: it finds the flag by tag, stores the state and has UpdateWorldObjects
 * notify the registered followers and the quest markers. The same refresh is scheduled once at
 * start.
 */
namespace Tidewick;

/// <summary>Owns the story's flags and refreshes everything that follows them.</summary>
public partial class WorldChange : SaveLoad
{
    public const string TutorialDone = "Tutorial";
    public const string MapButtonShown = "Mostrar Botao do Mapa";
    public const string TutorialMonster = "Monstro Tutorial";
    public const string SocietyMember = "Membro da Black Rats";

    const string SocietyMask = "GhostFishersMask";
    const string SocietyAchievement = "secret_society";

    /// <summary>A flag's position is its identity in the save, so the list only ever grows at its end.</summary>
    public List<WorldBool> worldChanges = [];

    public List<OnQuestState> questsStates = [];
    public List<DestroyOnWorldChange> destroyOnWorldChanges = [];

    public static WorldChange instance => Instance.Find<WorldChange>(includeInactive: true);

    public bool Loaded => loaded;

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnStart()
    {
        base.OnStart();
        CallAfter(0, UpdateWorldObjects);
    }

    public static bool IsSet(string tag) =>
        instance.Exists() && instance.Find(tag, StringComparison.OrdinalIgnoreCase) is { state: true };

    /// <summary>The test of quests and dialogues, which must spell the tag exactly.</summary>
    public static bool HasExactly(string tag, bool state) =>
        instance.Exists() && instance.Find(tag, StringComparison.Ordinal)?.state == state;

    public WorldBool? GetWorldChange(string tag)
    {
        var flag = Find(tag, StringComparison.OrdinalIgnoreCase);
        if (flag is null)
            Log.Error("Cant find a World Change with tag: " + tag);
        return flag;
    }

    /// <summary>
    /// An unknown tag logs an error and changes nothing. A known one triggers the full refresh even
    /// if its state stays the same. With analyticsLog, setting "Tutorial" to true logs
    /// "world_change__tutorial__true".
    /// </summary>
    public void SetWorldChange(string tag, bool state, bool analyticsLog = false)
    {
        if (GetWorldChange(tag) is not { } flag)
            return;

        flag.state = state;
        UpdateWorldObjects();
        OfferManager.CheckIfPresent();
        if (analyticsLog)
            CloudBackendManager.LogEvent($"world_change__{tag.ToLowerInvariant()}__{(state ? "true" : "false")}");
    }

    public void UpdateWorldObjects()
    {
        // Followers that no longer exist are dropped before the calls. Both loops walk copies, so
        // a follower may add or remove entries while it is being updated.
        questsStates.RemoveAll(follower => !follower.Exists());
        foreach (var follower in questsStates.ToArray())
            follower.UpdateQuestState();
        foreach (var follower in destroyOnWorldChanges.ToArray().Where(follower => follower.Exists()))
            follower.DestroyIfDue();
        QuestLogManager.RefreshMarkers();
    }

    public void CheckBlackRatsMask()
    {
        var items = ItemGetManager.instance;
        if (!items.Exists())
            return;

        bool member = IsSet(SocietyMember);
        bool hasMask = items.GetItemQuantity(Types.ItemType.ITEM, SocietyMask) > 0;
        // The mask is given only when none is held, so repeated checks do not pile up copies.
        // Holding the mask is enough for the achievement, even without the membership flag.
        if (member && !hasMask)
            items.AddItem(Types.ItemType.ITEM, SocietyMask, 1, false);
        if (member || hasMask)
            Achievements.Report(SocietyAchievement);
    }

    /// <summary>
    /// The first match in list order wins, so of two tags that differ only in case, a lookup that
    /// ignores case reaches the earlier one.
    /// </summary>
    WorldBool? Find(string tag, StringComparison comparison)
    {
        foreach (var flag in worldChanges)
        {
            if (string.Equals(flag.tag, tag, comparison))
                return flag;
        }
        // HasExactly compares this null with the state asked for, so an unknown tag fails the test
        // for false as well as for true.
        return null;
    }
}
