namespace Tidewick.Scenes;

/// <summary>A quest from its offer to its thanks.</summary>
public sealed class QuestSheet
{
    public string quest = "";
    public required Line title;
    public required Line summary;

    /// <summary>The flag that must be set before the quest is offered; until then the character says <see cref="locked"/>.</summary>
    public string? after;

    public Line? locked;

    /// <summary>At least two lines; the last asks the question.</summary>
    public Line[] offer = [];

    /// <summary>Given on accepting.</summary>
    public Payment? hands;

    public required Line waiting;
    public Line[] thanks = [];
    public Need[] needs = [];
    public Payment rewards = new();

    /// <summary>Special prizes that follow the thanks.</summary>
    public Types.ItemType[] gifts = [];

    /// <summary>The flag that handing in sets, in place of "[quest] done".</summary>
    public string? sets;

    public TimerSheet? timer;
    public HandoverSheet? handover;
    public TrialSheet? trial;

    public string DoneFlag => sets ?? quest + " done";
}

/// <summary>A countdown that starts with the quest. When it runs out it sets a flag, and the giver says another line.</summary>
public sealed class TimerSheet
{
    public float seconds;
    public string sets = "";
    public required Line late;
}

/// <summary>Another character who takes the delivery and so completes the quest.</summary>
public sealed class HandoverSheet
{
    public string to = "";
    public required Line line;
}

/// <summary>An exam or a duel: a script of story/scripts that the giver starts when the player is ready.</summary>
public sealed class TrialSheet
{
    public string script = "";
    public float seconds;
    public int count;
    public required Line start;
    public Line? won;
    public Line? lost;
}
