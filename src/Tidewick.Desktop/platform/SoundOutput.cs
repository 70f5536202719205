using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Tidewick.Desktop;

/// <summary>Streams the engine's mix to the sound device.</summary>
sealed class SoundOutput : IDisposable
{
    const int SampleRate = 44100;
    const int SamplesPerBuffer = 2 * 1024;

    /// <summary>About 90 ms: enough to bridge a slow frame, and short enough for a click to feel immediate.</summary>
    const int QueuedBuffers = 4;

    readonly DynamicSoundEffectInstance stream = new(SampleRate, AudioChannels.Stereo);
    readonly float[] mix = new float[SamplesPerBuffer];
    readonly byte[] buffer = new byte[SamplesPerBuffer * sizeof(short)];

    SoundOutput() => stream.Play();

    /// <summary>Null when there is no sound device.</summary>
    public static SoundOutput? Open()
    {
        try
        {
            return new SoundOutput();
        }
        catch (NoAudioHardwareException)
        {
            Log.Info("No sound device was found, so the game is silent.");
            return null;
        }
    }

    public void Feed()
    {
        for (var queued = stream.PendingBufferCount; queued < QueuedBuffers; queued++)
        {
            Runtime.Slot<AudioSystem>().Mix(mix);
            var samples = MemoryMarshal.Cast<byte, short>(buffer.AsSpan());
            for (var index = 0; index < mix.Length; index++)
                samples[index] = (short)(Math.Clamp(mix[index], -1, 1) * short.MaxValue);
            stream.SubmitBuffer(buffer);
        }
    }

    public void Dispose() => stream.Dispose();
}
