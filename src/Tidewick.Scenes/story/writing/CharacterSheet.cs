namespace Tidewick.Scenes;

/// <summary>One file of story/characters: who a character is, where they live and all that they say.</summary>
public sealed class CharacterSheet(string id)
{
    public string name = "";

    /// <summary>The picture in art/characters, when it is not named after the character.</summary>
    public string? look;

    public Dictionary<Types.Maps, Place> lives = [];

    /// <summary>The hours between which the character is nowhere to be seen.</summary>
    public Vector2? hides;

    /// <summary>How far from home the character ambles about.</summary>
    public float wanders;

    public bool restless;
    public Types.OpponentDifficulty skill;
    public DayPlan[] day = [];

    /// <summary>Offers the store or a chat. A keeper without a greeting opens the store after every talk.</summary>
    public Line? greeting;

    public StoreSheet? store;
    public FerrySheet? ferry;

    /// <summary>Offered one after another. Saves know a quest by its position here, so add new ones at the end.</summary>
    public QuestSheet[] quests = [];

    /// <summary>Said at random once the quests are done.</summary>
    public Line[] chat = [];

    public MoodSheet[] moods = [];

    public string Id => id;
    public string ObjectName => char.ToUpperInvariant(id[0]) + id[1..];
    public string Skin => look ?? id;
    public string Portrait => "characters/" + Skin;
}

/// <summary>Small talk that replaces everything else while its conditions hold.</summary>
public sealed class MoodSheet
{
    public TriggerCondition[] when = [];
    public Line[] chat = [];
}

/// <summary>A store's stock. Outfits are offered only to the avatar that can wear them.</summary>
public sealed class StoreSheet
{
    /// <summary>The term of the store's name.</summary>
    public string title = "";

    public string[] items = [];
    public string[] rods = [];
    public Dictionary<Types.Genre, string[]> outfits = [];
}

/// <summary>A ferry's stops in order; a stop with a card is offered once the card is held.</summary>
public sealed class FerrySheet
{
    public required Line line;
    public Stop[] stops = [];

    public sealed class Stop
    {
        public Types.Maps map;
        public string? card;
    }
}

/// <summary>Where a character goes at an hour of the day.</summary>
public sealed class DayPlan
{
    public int hour;
    public Leg[] path = [];

    public sealed class Leg
    {
        public Place? walk;
        public Place? warp;
        public string timeline = "";
    }
}
