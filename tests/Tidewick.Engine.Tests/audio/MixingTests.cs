/*
 * Checks playback from both sides: Step advances the sources as the game would, and Mix is called
 * directly to collect the samples. A block spans one frame of game time and holds left and right
 * samples in turn, hence twice BlockFrames values.
 */
namespace Tidewick.Engine.Tests;

public class MixingTests : TestRuntime
{
    const int BlockFrames = AudioSystem.SampleRate / Clock.FramesPerSecond;

    [Fact]
    public void A_sound_keeps_time_unheard_stands_still_while_paused_and_then_removes_itself()
    {
        var source = Playing("sounds/pop", loop: false);
        source.Pause();
        Step(60);
        source.Resume();
        Assert.True(source.IsPlaying);

        // The cast rounds down, so two extra frames cover the remainder and the source's removal.
        // Nothing is mixed here, so the sound must keep time through Step alone.
        Step((int)(source.Clip!.Length * Clock.FramesPerSecond) + 2);

        Assert.False(source.Exists());
    }

    [Fact]
    public void Many_sounds_do_not_clip_a_stop_fades_out_and_a_bus_can_be_silenced()
    {
        var sources = Enumerable.Range(0, 30).Select(_ => Playing("sounds/motor_big", loop: true)).ToList();
        // Blocks can be silent at first, so mixing repeats until sound arrives or 20 seconds pass.
        Assert.True(SpinWait.SpinUntil(() => Loudest(1) > 0, TimeSpan.FromSeconds(20)));
        Assert.InRange(Loudest(blocks: 200), 0.9f, 1);

        Mixer.Set(Mixer.Effects, Mixer.Silence);
        // The first block after a change of level is thrown away, since it may still carry the old
        // level.
        Loudest(1);
        Assert.Equal(0, Loudest(10));

        Mixer.Set(Mixer.Effects, 0);
        Loudest(1);
        sources.ForEach(source => source.Stop());
        Step();
        float[] last = NextBlock();
        // The fade takes exactly one block: still audible within it, near zero at its last sample,
        // and silent in the next.
        Assert.True(last.Max(MathF.Abs) > 0.01f && MathF.Abs(last[^1]) < 0.001f);
        Assert.Equal(0, Loudest(1));
    }

    static AudioSource Playing(string clip, bool loop) => Stage.Create("Sound")
        .Add(new AudioSource { Clip = AudioClip.Load(clip), Loop = loop, PlayOnCreate = true, DestroyWhenDone = true });

    static float Loudest(int blocks) => Enumerable.Range(0, blocks).Max(_ => NextBlock().Max(MathF.Abs));

    static float[] NextBlock()
    {
        var block = new float[2 * BlockFrames];
        Runtime.Slot<AudioSystem>().Mix(block);
        return block;
    }
}
