using Tidewick.Engine.Synthesis;

namespace Tidewick.Engine;

/// <summary>A sound or a tune. Its length comes from its score; its samples are made only once somebody listens.</summary>
public sealed class AudioClip : Asset
{
    const string Extension = ".score";

    readonly Lazy<Task<short[]>> samples;

    AudioClip(string name, Score score)
    {
        Name = name;
        Score = score;
        samples = new(() => Task.Run(() => Synthesiser.Render(score)));
    }

    public string Name { get; }
    public Score Score { get; }

    /// <summary>In seconds.</summary>
    public float Length => Score.Seconds;

    /// <summary>Done once the samples are made. Asking for it starts making them.</summary>
    public Task Made => samples.Value;

    /// <summary>Interleaved stereo, or null while a worker thread, which the first request starts, is still making them.</summary>
    internal short[]? Samples => samples.Value.IsCompleted ? samples.Value.Result : null;

    /// <summary>"sounds/pop" is content/audio/sounds/pop.score. A missing one gives nothing.</summary>
    public static AudioClip? Load(string path)
    {
        var content = Runtime.Current.Content;
        string file = $"audio/{path}{Extension}";
        return content.Cached(file, () => content.Exists(file)
            ? new AudioClip(Path.GetFileName(path), ScoreReader.Read(content.ReadText(file), file))
            : null);
    }

    /// <summary>The paths of the clips in a folder of content/audio.</summary>
    public static IEnumerable<string> PathsIn(string folder) =>
        Runtime.Current.Content.List($"audio/{folder}", "*" + Extension)
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}");
}
