/*
 * Plays the avatar through a running game and checks what the player would see and what the game
 * then holds. Each test opens its own Playthrough, drives it with taps, keys and waits, and
 * asserts on the game's singletons and on drawn geometry. A restart in mid-test is how saved state
 * is checked, so values compared across one are read again afterwards. The tests about figures and
 * names share one measure, the box a skeleton covers round its feet, compared with other figures
 * or with the letters of a name.
 */
using static Tidewick.Types;

namespace Tidewick.Tests;

public class AvatarJourneys
{
    /// <summary>
    /// Read from the singleton at each use, so assertions made after a restart look at the player
    /// who is current then.
    /// </summary>
    static Player Avatar => Player.instance;

    [Fact]
    public void A_new_player_changes_their_mind_about_the_character_and_gets_a_clean_name()
    {
        using var play = Playthrough.NewGame();
        play.UntilNameScreen();
        play.Tap("MaleCard");
        play.See("Confirm");
        // A second tap on the chosen card takes the choice back, which leaves nothing to confirm.
        play.Tap("MaleCard");
        Assert.False(play.CanTap("Confirm"));

        ConfirmCard(play, "MaleCard");
        // Enter on an empty field must not raise the question about the name.
        play.Press(Key.Enter);
        Assert.False(MsgInfoManager.IsShow);
        // The space and the exclamation mark are dropped on the way in, so the field holds AlBo,
        // and calling the keyboard off keeps it.
        play.Type("Al Bo!");
        var keyboard = PlayerNameScreenManager.instance.keyboard;
        play.Press(Key.Escape);
        play.Step(2);
        Assert.True(keyboard.IsShown && !MsgInfoManager.IsShow, "calling the keyboard off opens it again");
        Assert.Equal("AlBo", keyboard.input.Text);
        play.Tap("Done");
        play.See("So your name is AlBo.");
        // Emptying the field while the question is up brings the keyboard back, yet Done asks
        // about AlBo again: the accepted name outlives the emptied field.
        keyboard.input.Text = "";
        play.Until(() => keyboard.IsShown && PlayerNameScreenManager.instance.waitingNameInput, "the keyboard again");
        play.Until(() => !MsgInfoManager.IsShow, "the question to go");
        play.Tap("Done");
        play.See("So your name is AlBo.");
        play.Tap("Change character");
        play.Until(() => !MsgInfoManager.IsShow, "the question to close");

        ConfirmCard(play, "FemaleCard");
        // The text is added to the AlBo kept from before. The semicolon, bar and slashes are
        // dropped and the rest stops at ten characters: 4 of AlBo, 2 dots and 4 of x123.
        play.Runtime.Input.Type(";|/../x1234567");
        play.Press(Key.Enter);
        play.Tap("MessageBox/Yes");
        play.UntilGone("NameScreen");
        Assert.Equal((Genre.FEMALE, "default_f", "AlBo..x123"), (Avatar.genre, Avatar.anim.Skin, Avatar.playerName));
    }

    [Fact]
    public void The_sex_and_outfit_chosen_on_the_profile_survive_a_restart()
    {
        using var play = Playthrough.AfterTutorial();
        // The raincoat is made owned directly, so that the profile has a second female outfit to
        // offer. The 37 trees give a number to look for on the screen and again after the restart.
        Skins.instance.GetSkin("RAINCOAT_F")!.hasSkin = true;
        Avatar.SetTotalTrees(37);
        play.OpenPastAdvert("Avatar", "Female");
        play.See("37");
        play.See($"0/{Global.instance.totalChests}");
        play.Tap("Female");
        play.See("Raincoat");
        Assert.Equal("default_f", Avatar.anim.Skin);

        // Other item views may exist elsewhere on the stage, so only those under the avatar screen
        // count. The last one is taken to be the raincoat, which the preview's skin then confirms.
        var card = Stage.All<AvatarItemView>().Last(view => view.Owner.IsChildOf(AvatarScreenManager.instance.screen));
        play.Tap(card.Owner.GetInChildren<Button>()!.Owner);
        Assert.Equal("raincoat_f", AvatarScreenManager.instance.femaleSkeletonView.Skin);
        play.Press(Key.Escape);
        play.UntilGone("AvatarScreen");

        play.Restart();
        Assert.Equal((Genre.FEMALE, "raincoat_f", 37), (Avatar.genre, Avatar.anim.Skin, Avatar.fallTrees));
    }

    [Fact]
    public void The_avatar_walks_by_tap_and_joystick_and_reads_signs()
    {
        const string Address = "https://example.org/anglers";
        var host = new Host();
        using var play = Playthrough.AfterTutorial(new PlayOptions { Host = host });
        var board = play.NearestThing("LinkSign");
        play.Approach(board);
        play.DismissNotice("Anglers' board");
        // The sign with a known address takes the very place of the board, which is destroyed
        // first so that the avatar has only the new one to read there.
        var link = Signs.Link(Address, "sign_anglers_board").Placed(board.Position.X, board.Position.Z);
        board.Destroy();
        Stage.Add(link);
        // No has to come first: the host remembers the last link opened, so after a Yes a null
        // could no longer show that nothing was opened.
        foreach (var (answer, opened) in new[] { ("No", null), ("Yes", Address) })
        {
            play.Approach(link);
            play.See("opens a web page");
            play.Tap(answer);
            play.Until(() => !MsgInfoManager.IsShow, "the question to close");
            Assert.Equal(opened, host.LastLink);
        }

        play.Approach(play.NearestThing("Mailbox"));
        play.Until(() => NewsScreenManager.instance.screen.ActiveSelf, "the mailbox to open");
        play.Wait(0.5f);
        play.Press(Key.Escape, 0.5f);

        play.StandNear(new Vector3(-8, 0, -6));
        // The goal lies east of the start, from x = -8 to about x = -3, so the walk ends with the
        // figure mirrored, at a horizontal scale of -1.
        var goal = Navigation.Nearest(new Vector3(-3, 0, -6), 2)!.Value;
        play.TapWorld(goal);
        play.Until(() => Vector3.Distance(Avatar.Owner.Position, goal) < 0.1f, "the walk to end");
        Assert.Equal(-1, Avatar.anim.Owner.LocalScale.X);

        InputJoystick.instance.ActiveJoystick();
        var stick = play.Reach("Joystick");
        play.Hold(stick);
        // A pull of 400 goes past the rim, so the knob is expected to stop at the joystick's
        // radius, not under the finger.
        play.MoveTo(stick - new Vector2(400, 0));
        play.Wait(0.4f);
        Assert.Equal(InputJoystick.instance.radius, InputJoystick.instance.knob.Rect.AnchoredPosition.Length(), 0.1f);
        play.Release();
        play.Wait(0.5f);
        // The pull was to the left, so the avatar must have gone 1.5 to 5 cells west of the goal,
        // and half a second after the release it must be at rest.
        Assert.InRange(Avatar.Owner.Position.X, goal.X - 5, goal.X - 1.5f);
        Assert.Equal(Vector3.Zero, Avatar.agent.Velocity);

        play.Hold(stick + new Vector2(40, 0));
        Assert.NotEqual(Vector3.Zero, InputJoystick.instance.GetSpeed());
        // The joystick is hidden while still held. Its speed must fall to zero at once, without
        // waiting for the release, or the avatar would walk on.
        InputJoystick.instance.Owner.SetActive(false);
        Assert.Equal(Vector3.Zero, InputJoystick.instance.GetSpeed());
        play.Release();

        play.Approach(play.NearestThing("Sign"));
        play.Until(() => MsgInfoManager.IsShow, "the sign's message");
    }

    /// <summary>
    /// An avatar saved where a character stands, or just beside, is loaded at a walkable place where the two figures drawn stand
    /// clear of each other: Tobren outdoors, and Chef Dulce, whose spoon reaches wide, in her café where a campaign save left the
    /// avatar a cell and a half from her.
    /// </summary>
    [Theory]
    [InlineData("MyIsland", "Tobren", 0f, 0f)]
    [InlineData("MyIsland", "Tobren", 0.6f, -0.4f)]
    [InlineData("SouthParadise", "Dulce", -1.4f, -0.4f)]
    public void An_avatar_saved_on_a_characters_spot_loads_beside_it(string map, string name, float east, float north)
    {
        using var play = Playthrough.AfterTutorial();
        if (map != Stage.SceneName)
            play.SailTo(map);
        var spot = play.PlaceOf(name);
        // Teleporting puts the avatar on a spot that a walk might never reach, and the restart
        // then loads it from there.
        Avatar.TeleportPlayer(spot + new Vector3(east, 0, north));
        play.Restart();
        play.Step(2);
        Assert.Equal(map, Stage.SceneName);
        var here = Avatar.agent.Owner.Position;
        // The character must still be on its own spot, so that it is the avatar who has given way.
        Assert.Equal(spot.XZ(), play.PlaceOf(name).XZ());
        // The figure is compared with all active characters, not just the named one, so stepping
        // aside onto a neighbour fails too.
        var figure = Drawn(Avatar.anim, here);
        foreach (var character in Stage.All<NpcController>().Where(character => character.Owner.ActiveInHierarchy))
            Assert.False(figure.Overlaps(Drawn(character.anim, character.agent.Owner.Position)), $"{here} on {character.Owner.Name}");
        Assert.True(Navigation.IsWalkable(here));
        // The starts beside Tobren are 0 and about 0.72 cells away, under the minimum of 1. The
        // start beside Dulce is about 1.46 away and already in range, so there it is the overlap
        // check that counts.
        Assert.InRange(Vector2.Distance(here.XZ(), spot.XZ()), 1, 4);
    }

    /// <summary>
    /// In a duel each rival stands a few cells north of the water and casts straight down before them, so the line runs from
    /// the rod past their feet, where their name lies.
    /// </summary>
    [Theory]
    [InlineData("SouthParadise", 2)]
    [InlineData("Barracuda", 2)]
    [InlineData("Virovedad", 3)]
    public void A_rivals_line_never_runs_through_their_name_while_they_fish_in_a_duel(string map, float north)
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        play.GoToMap(map);
        var rivals = Stage.All<NpcController>().Where(body => body.fishingTarget.Length > 0).ToList();
        // Without a rival on the map the loop below would pass with nothing checked.
        Assert.NotEmpty(rivals);
        foreach (var rival in rivals)
        {
            var water = rival.fishingTarget[0].Position;
            // The rival is stopped before being moved, so that its own routine does not lead it
            // off, and it is given the water to look at before the fishing animation starts.
            rival.Stop();
            rival.agent.Warp(water + new Vector3(0, 0, north));
            play.StandNear(water + new Vector3(-2.5f, 0, north));
            rival.lookingReference = rival.fishingTarget[0];
            rival.animator.Play("Fishing", 0);
            play.Until(() => rival.line!.Owner.ActiveSelf, $"{rival.Owner.Name} to cast", 8);
            var name = rival.Owner.GetAllInChildren<WorldCanvas>(includeInactive: true).Single(canvas => canvas.Owner.Name == "Name");
            play.Step(30);
            Assert.True(name.Owner.ActiveInHierarchy, $"{rival.Owner.Name}'s name is not shown");

            // The float bobs and the rod dips at a bite: watch a few seconds of it, the letters with a hair of room round them.
            var label = name.Owner.GetInChildren<Label>()!;
            // Half the size of the letters in cells: preferred width and box height are halved,
            // turned from pixels into cells, and widened by 0.05 each way.
            var half = new Vector2(label.PreferredSize.X, label.Owner.Rect.Size.Y) / 2 / Sprite.PixelsPerCell + new Vector2(0.05f);
            for (int frame = 0; frame < 180 && rival.line!.Owner.ActiveSelf; frame++)
            {
                play.Step();
                var (centre, points) = (name.Owner.Position, rival.line.Points);
                bool crosses = Enumerable.Range(0, 200).Select(step => Vector3.Lerp(points[0], points[^1], step / 199f))
                    .Any(point => Math.Abs(point.X - centre.X) < half.X && Math.Abs(point.Z - centre.Z) < half.Y);
                Assert.False(crosses, $"{rival.Owner.Name}'s line runs through the name");
                Assert.True(Math.Abs(centre.X - rival.agent.Owner.Position.X) < 1.6f, $"{rival.Owner.Name}'s name strays from them");
            }
            // Undoes the staging, so that this rival goes back to its routine before the next one
            // is watched.
            rival.DisableLine();
            rival.animator.Play("Iddle", 0);
            rival.lookingReference = null;
            rival.Continue();
        }
    }

    /// <summary>
    /// A character's name lies at their feet among the things of the world: an avatar who stands in front of the character, where
    /// one comes to talk, is drawn over it, and one behind is drawn under it.
    /// </summary>
    [Fact]
    public void A_characters_name_is_drawn_under_an_avatar_in_front_and_over_one_behind()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        var tobren = play.Character("Tobren");
        tobren.Owner.Get<NpcController>().Stop();
        var name = tobren.Owner.GetAllInChildren<WorldCanvas>(includeInactive: true).Single(canvas => canvas.Owner.Name == "Name");
        var figure = Avatar.Owner.GetAllInChildren<SkeletonRenderer>().Single();

        // Marks that pick out the two among the frame's commands.
        (name.Color, figure.Color) = (new Color(1, 1, 1, 0.993f), new Color(1, 1, 1, 0.997f));
        // A smaller Z is nearer the viewer, so 0.8 south of Tobren is in front of him and 0.8
        // north is behind.
        foreach (var (north, inFront) in new[] { (-0.8f, true), (0.8f, false) })
        {
            play.StandNear(play.PlaceOf("Tobren") + new Vector3(0, 0, north));
            play.Step(2);
            Assert.True(name.Owner.ActiveInHierarchy, "the name is not shown beside Tobren");

            play.Runtime.Enter();
            var list = new DrawList();
            Graphics.Draw(list);
            // Gives the place in the draw order of the first command whose alpha is near the mark.
            // The marks are 0.004 apart and the tolerance is 0.0015, so neither is taken for the
            // other, nor is plain opaque drawing, which is 0.003 from the nearer mark. Finding
            // nothing throws, so a missing figure cannot pass as an early one.
            int First(float mark)
            {
                var commands = list.Commands;
                for (int index = 0; index < commands.Length; index++)
                {
                    if (commands[index].Kind != DrawKind.Target && Math.Abs(commands[index].Color.A - mark) < 0.0015f)
                        return index;
                }
                throw new InvalidOperationException($"nothing drawn with the mark {mark}");
            }
            // Later commands are drawn over earlier ones. The comparison of the two places is
            // evaluated first, and its result is then matched with inFront.
            Assert.True(First(0.997f) > First(0.993f) == inFront,
                inFront ? "the name is drawn over the avatar in front of Tobren" : "the name is drawn under the avatar behind Tobren");
        }
    }

    /// <summary>
    /// Whichever side the avatar comes up from to talk, it stops where the walk to a character stops, and the character's name
    /// stands whole beside both figures: under the feet, or over the head when the avatar stands in front.
    /// </summary>
    [Fact]
    public void A_characters_name_stays_whole_beside_the_avatar_who_comes_up_to_talk()
    {
        using var play = Playthrough.AfterTutorial(seed: 7);
        var tobren = play.Character("Tobren");
        var body = tobren.Owner.Get<NpcController>();
        body.Stop();
        var name = tobren.Owner.GetAllInChildren<WorldCanvas>(includeInactive: true).Single(canvas => canvas.Owner.Name == "Name");
        var label = name.Owner.GetInChildren<Label>()!;
        // Failures are gathered and asserted after the loop, so one run reports all the sides that
        // go wrong.
        var failures = new List<string>();
        foreach (var (east, north) in new[] { (0f, -3f), (-2f, -2.5f), (2.5f, -1.5f), (-3f, 0f), (0f, 3f) })
        {
            var spot = play.PlaceOf("Tobren");
            play.StandNear(Navigation.Nearest(spot + new Vector3(east, 0, north), 1)!.Value);
            play.TapThing(tobren.Owner.GetInChildren<ActionObject>()!.Owner);
            play.Until(() => Playthrough.InDialogue, "Tobren to speak", 10);
            play.Wait(1);
            var here = Avatar.agent.Owner.Position;
            var text = Box.Around(name.Owner.Position.XZ(), label.PreferredSize / Sprite.PixelsPerCell);
            string side = $"from ({east}, {north}), avatar at {here.XZ() - spot.XZ()}";
            // The order decides what is reported: a hidden name is not also measured, and an
            // overlap with the avatar is named before one with Tobren.
            if (!name.Owner.ActiveInHierarchy)
                failures.Add($"{side}: the name is not shown");
            else if (text.Overlaps(Drawn(Avatar.anim, here)))
                failures.Add($"{side}: the avatar covers the name at {text.Center - spot.XZ()}");
            else if (text.Overlaps(Drawn(body.anim, spot)))
                failures.Add($"{side}: Tobren's own figure covers his name");
            Assert.InRange(Vector2.Distance(here.XZ(), spot.XZ()), 0.6f, 1.6f);
            // The talk has to be over before the next round can walk away and begin another.
            play.Answer("Not now");
            play.Until(() => !Playthrough.InDialogue, "the talk to end");
        }
        Assert.Empty(failures);
    }

    /// <summary>What a figure covers on screen, turned either way round its feet.</summary>
    static Box Drawn(Skeleton figure, Vector3 feet)
    {
        // The wider reach is used on both sides, because the figure may face either way. Bounds
        // from -0.4 to 1.2 give a box from 1.2 left of the feet to 1.2 right. Height in the
        // skeleton is added to Z, since up on the screen is north on the ground.
        float half = Math.Max(-figure.Bounds.Min.X, figure.Bounds.Max.X);
        return new Box(new Vector2(feet.X - half, feet.Z + figure.Bounds.Min.Y), new Vector2(feet.X + half, feet.Z + figure.Bounds.Max.Y));
    }

    [Fact]
    public void A_tap_on_the_sea_calls_off_the_talk_with_a_character()
    {
        using var play = Playthrough.AfterTutorial();
        var guide = Stage.All<ProgressiveAction>().First(action => action.type == ActionType.NPC).Owner;
        // Starting some six cells off leaves a walk to be done, so the talk is still pending when
        // the sea is tapped.
        play.StandNear(guide.Position + new Vector3(6, 0, 2));
        play.TapThing(guide);
        Assert.True(Avatar.HasAction());

        // Water out of reach from beside the shore is "too far" and no walkable place: the walk goes on, the talk is off.
        play.TapWorld(play.FindWater(cell => !Avatar.CanCastTo(cell)));
        Assert.False(Avatar.HasAction());
        play.Until(() => !Avatar.agent.HasPath, "the walk to end");
        // The extra second gives a talk that was not called off time to open.
        play.Wait(1);
        Assert.False(MsgManager.instance.screen.ActiveSelf);

        // Tapping again shows that the guide does talk when approached, so the silence before came
        // from the tap on the sea.
        play.TapThing(guide);
        play.Until(() => MsgManager.instance.screen.ActiveSelf, "the talk");
    }

    /// <summary>
    /// Takes a card through to the name field. The card must not be chosen already, since the tap
    /// would then undo the choice and leave no Confirm to press.
    /// </summary>
    static void ConfirmCard(Playthrough play, string card)
    {
        play.Tap(card);
        play.Tap("Confirm");
        play.DismissNotice("type your name");
        play.See("NameField");
    }
}
