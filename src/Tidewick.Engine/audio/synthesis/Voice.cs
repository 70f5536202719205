namespace Tidewick.Engine.Synthesis;

/// <summary>One overtone: its frequency and level relative to the note's, and how many times faster it dies away.</summary>
public readonly record struct Overtone(float Ratio, float Level, float Damping);

/// <summary>An instrument. Times are in seconds. One without overtones is noise, filtered around the note's pitch.</summary>
public sealed record Voice(Overtone[] Overtones, float Attack, float Decay, float Release)
{
    static readonly Dictionary<string, Voice> Kinds = new()
    {
        ["pluck"] =
            new([new(1, 1, 1), new(2, 0.5f, 1.7f), new(3, 0.26f, 2.6f), new(4, 0.12f, 3.8f), new(5, 0.07f, 5), new(7, 0.03f, 9)],
            Attack: 0.004f, Decay: 0.55f, Release: 0.35f),
        ["harp"] = new([new(1, 1, 1), new(2, 0.28f, 2), new(3, 0.12f, 3.5f), new(4, 0.04f, 6)], 0.005f, 0.9f, 1.2f),
        ["bass"] = new([new(1, 1, 1), new(2, 0.45f, 1.8f), new(3, 0.16f, 3), new(4, 0.06f, 5)], 0.008f, 0.7f, 0.12f),
        ["marimba"] = new([new(1, 1, 1), new(3.98f, 0.25f, 5), new(9.2f, 0.05f, 14)], 0.003f, 0.33f, 0.7f),
        ["steel"] = new([new(1, 1, 1), new(2.003f, 0.6f, 1.3f), new(3.01f, 0.22f, 2), new(4.02f, 0.1f, 3)], 0.009f, 0.38f, 0.5f),
        ["bell"] = new([new(1, 1, 1), new(2.002f, 0.14f, 2), new(2.76f, 0.1f, 5), new(5.4f, 0.05f, 9)], 0.002f, 0.7f, 1.4f),
        ["wood"] = new([new(1, 1, 1), new(1.58f, 0.5f, 1.5f), new(2.71f, 0.3f, 2.4f), new(4.3f, 0.12f, 4)], 0.001f, 0.03f, 0.12f),
        ["drum"] = new([new(1, 1, 1), new(1.6f, 0.2f, 2.5f), new(2.3f, 0.08f, 4)], 0.002f, 0.09f, 0.25f),
        ["flute"] = new([new(1, 1, 1), new(2, 0.2f, 1), new(3, 0.07f, 1)], 0.06f, 4, 0.18f) { Vibrato = 0.004f },
        ["reed"] =
            new([new(1, 1, 1), new(1.004f, 0.5f, 1), new(2, 0.45f, 1), new(3.006f, 0.3f, 1), new(4, 0.12f, 1), new(5, 0.07f, 1)],
            0.05f, 5, 0.14f),
        ["pad"] = new([new(1, 1, 1), new(1.003f, 0.6f, 1), new(1.998f, 0.22f, 1), new(3, 0.05f, 1)], 0.7f, 12, 1),
        ["noise"] = new([], 0.005f, float.PositiveInfinity, 0.05f),
    };

    public float Gain { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>The share of the pitch by which a note wavers.</summary>
    public float Vibrato { get; init; }

    /// <summary>Throbs a second, as of a motor or a cricket.</summary>
    public float Flutter { get; init; }

    /// <summary>How narrow the noise's filter is.</summary>
    public float Resonance { get; init; } = 0.7f;

    /// <summary>The time between the notes of a chord.</summary>
    public float Strum { get; init; }

    public static Voice OfKind(string kind) =>
        Kinds.GetValueOrDefault(kind) ?? throw new FormatException($"there is no instrument '{kind}'");

    public Voice With(string setting, float value) => setting switch
    {
        "gain" => this with { Gain = value },
        "pan" => this with { Pan = value },
        "attack" => this with { Attack = value },
        "decay" => this with { Decay = value },
        "release" => this with { Release = value },
        "vibrato" => this with { Vibrato = value },
        "flutter" => this with { Flutter = value },
        "resonance" => this with { Resonance = value },
        "strum" => this with { Strum = value },
        _ => throw new FormatException($"a voice has no setting '{setting}'"),
    };
}
