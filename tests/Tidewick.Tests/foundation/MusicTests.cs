/*
 * Plays the game on from the end of the tutorial and checks what the music and sound managers
 * leave on the stage: which source is current, which copies are used again and which requests
 * yield nothing. Each test owns one Playthrough and disposes it at its end. Game time moves on
 * through Until, Step and Wait, so a check on a fade or a finished clip belongs after one of these
 * calls.
 */
namespace Tidewick.Tests;

public class MusicTests
{
    [Fact]
    public void A_name_that_is_nothing_keeps_the_music_and_a_map_without_music_ends_it()
    {
        using var play = Playthrough.AfterTutorial();
        var music = BGMManager.instance;
        play.Until(() => !music.fading, "the music to settle");
        var playing = music.currentSound;
        Assert.True(playing.Exists());

        music.PlayMapMusic("no_such_track", 1);
        play.Step(2);
        Assert.Same(playing, music.currentSound);

        Maps.instance.GetCurrentMap()!.mapBGMPath = "";
        music.PlayMapMusic(1);
        play.Step(2);
        Assert.Null(music.currentSound);
        Assert.False(playing.Exists());
        Assert.False(music.fading);
    }

    [Fact]
    public void A_sound_whose_template_cannot_be_made_plays_nothing_and_stops_no_caller()
    {
        using var play = Playthrough.AfterTutorial();
        var sounds = SoundManager.instance;
        Assets.AddTemplate("Sounds/broken/silent", () => new SceneObject("silent"));
        Assets.AddTemplate("Sounds/broken/unreadable", () => throw new InvalidDataException("the clip is unreadable"));
        sounds.audios["silent"] = "Sounds/broken/silent";
        sounds.audios["unreadable"] = "Sounds/broken/unreadable";

        Assert.NotNull(SoundManager.PlayAudio("pop", null, true));
        Assert.Null(SoundManager.PlayAudio("silent"));
        Assert.Null(SoundManager.PlayAudio("unreadable", Player.instance.Owner, true));
    }

    [Fact]
    public void A_one_shot_sound_that_played_out_plays_again_from_its_resting_copy_but_a_paused_one_keeps_its_copy()
    {
        using var play = Playthrough.AfterTutorial();
        // Inactive objects are searched too, because a copy that has played out is switched off
        // and kept; without them the reuse check below could not see it at rest.
        AudioSource[] Pops() => [.. Stage.All<AudioSource>(includeInactive: true).Where(source => source.Clip?.Name == "pop")];

        SoundManager.PlayOnce("pop", randomPitch: true);
        var first = Assert.Single(Pops());
        Assert.True(first.IsPlaying);
        play.Wait(3);
        Assert.False(first.Owner.ActiveSelf);

        SoundManager.PlayOnce("pop", Player.instance.Owner);
        Assert.Same(first, Assert.Single(Pops()));
        Assert.True(first.IsPlaying);
        // The first call asked for a random pitch and no place, the second for a place and no
        // random pitch. Comparing with the template shows that the reused copy carries nothing
        // over from its earlier use.
        var template = SoundManager.instance.AudioSources("pop")!;
        Assert.True(template.Spatial);
        Assert.Equal((true, template.Pitch, Player.instance.Owner.Position), (first.Spatial, first.Pitch, first.Owner.Position));

        // Three seconds are enough to end an unpaused pop, as above, yet the paused copy stays
        // taken, so the next request has to make a second one.
        SoundManager.instance.PauseAllAudios(true);
        play.Wait(3);
        SoundManager.PlayOnce("pop");
        Assert.Equal(2, Pops().Length);
        SoundManager.instance.PauseAllAudios(false);
        play.Wait(3);
        Assert.All(Pops(), pop => Assert.False(pop.Owner.ActiveSelf));
    }
}
