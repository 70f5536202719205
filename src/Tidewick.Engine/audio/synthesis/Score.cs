namespace Tidewick.Engine.Synthesis;

/// <summary>A piece as <see cref="ScoreReader"/> reads it: who plays what, and when.</summary>
/// <param name="LoopSeconds">The length of one round; 0 for a sound that is played once.</param>
/// <param name="Room">How much reverberation is added, from 0 to 1.</param>
/// <param name="Peak">The level of the loudest sample, from 0 to 1.</param>
public sealed record Score(IReadOnlyList<Note> Notes, float LoopSeconds, float Room, float Peak)
{
    public bool Loops => LoopSeconds > 0;

    public float Seconds => Loops ? LoopSeconds : RingSeconds;

    /// <summary>Until the last note and its echo have died away.</summary>
    public float RingSeconds { get; } =
        Notes.Max(note => note.Start + note.Tone.RingSeconds) + (Room > 0 ? Reverb.TailSeconds : 0);
}

/// <param name="Start">In seconds.</param>
public readonly record struct Note(Tone Tone, float Start, float Velocity);

/// <summary>What a note sounds like, whenever and however hard it is played. It glides between two pitches, in hertz.</summary>
public sealed record Tone(Voice Voice, float From, float To, float Seconds)
{
    public float RingSeconds => Seconds + Voice.Release;
}
