using System.Buffers.Binary;
using Tidewick.Engine.Synthesis;
using Score = Tidewick.Engine.Synthesis.Score;

namespace Tidewick.Playtest;

/// <summary>
/// A clip as the game's mixer plays it, at the volume of its template with the player's levels as a new game sets them: a sound
/// from its start until it has rung out, a loop twice round, so that its join lies in the middle.
/// </summary>
sealed record Recording(string Path, Score Score, float[] Stereo)
{
    public const int SampleRate = AudioSystem.SampleRate;
    const int BlockFrames = SampleRate / Clock.FramesPerSecond;

    public string Name => System.IO.Path.GetFileName(Path);
    public bool IsMusic => Path.StartsWith("music/", StringComparison.Ordinal);
    public int Frames => Stereo.Length / 2;
    public double Seconds => (double)Frames / SampleRate;

    /// <summary>The first frame that the second round of a loop gives, where the mixer stepped from the end back to the start.</summary>
    public int JoinFrame
    {
        get
        {
            int roundFrames = (int)((double)Score.LoopSeconds * Synthesiser.SampleRate);
            return (int)Math.Ceiling(roundFrames / ((double)Synthesiser.SampleRate / SampleRate));
        }
    }

    public static Recording Make(string path)
    {
        var clip = AudioClip.Load(path) ?? throw new PlaytestException($"There is no score {path}.");
        clip.Made.Wait();
        var source = new AudioSource
        {
            Clip = clip, Bus = path.StartsWith("music/", StringComparison.Ordinal) ? Mixer.Music : Mixer.Effects,
            Loop = clip.Score.Loops, PlayOnCreate = true, DestroyWhenDone = true,
        };
        Stage.Add(new SceneObject(clip.Name, source));

        var stereo = new List<float>();
        var block = new float[2 * BlockFrames];
        int rounds = clip.Score.Loops ? 2 : 1, wanted = (int)Math.Ceiling(rounds * clip.Length * SampleRate);
        while (clip.Score.Loops ? stereo.Count < 2 * wanted : source.Exists() || stereo.Count < 2 * wanted)
        {
            Runtime.Current.Step();
            Runtime.Slot<AudioSystem>().Mix(block);
            stereo.AddRange(block);
        }
        if (source.Exists())
            source.Owner.Destroy();
        for (int frame = 0; frame < 2; frame++)
        {
            Runtime.Current.Step();
            Runtime.Slot<AudioSystem>().Mix(block);
        }
        return new Recording(path, clip.Score, [.. stereo.Take(clip.Score.Loops ? 2 * wanted : stereo.Count)]);
    }

    /// <summary>16-bit stereo PCM, as the sound device is fed.</summary>
    public void WriteWave(string file)
    {
        var bytes = new byte[44 + Stereo.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 2);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], Stereo.Length * 2);
        for (int i = 0; i < Stereo.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], (short)(Math.Clamp(Stereo[i], -1, 1) * short.MaxValue));
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
