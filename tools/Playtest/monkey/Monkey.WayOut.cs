namespace Tidewick.Playtest;

public sealed partial class Monkey
{
    /// <summary>Long enough for the longest exam to run out.</summary>
    const int WayOutMinutes = 10;

    static readonly string[] WaysOut = ["Close", "Skip", "Back", "GiveUp", "Cancel", "Done", "Exit", "Yes", "Ok", "Accept"];

    /// <summary>What a person types into an empty field that stands between them and the game, such as the name.</summary>
    static readonly string[] Words = ["Mo", "Ana", "Rui", "Kit", "Bea"];

    /// <summary>Nothing covers or holds the game, and it would be saved.</summary>
    bool IsAtRest => (SaveLoad.CanSave() || Visiting.IsVisiting && play.CanTap("GoHome")) && Clock.Scale == 1
        && !Global.instance.lockGame && !Playthrough.InDialogue && !Fishing.instance.isFishing
        && play.CanTap("TapLayer") && play.CanTap("Settings") && (Visiting.IsVisiting || play.CanTap("Pouch"));

    /// <summary>Fails unless some input leads to an avatar that can be moved about again. Quitting is no way out.</summary>
    void FindTheWayOut()
    {
        long deadline = play.Frames + WayOutMinutes * 60 * Clock.FramesPerSecond;
        while (!(IsAtRest && CanMove() && IsAtRest))
        {
            if (play.Frames > deadline)
                throw play.Failure($"{WayOutMinutes} minutes of trying found no way back to free play.");
            Move(TryToLeave);
        }
    }

    bool CanMove()
    {
        var before = Player.instance.Owner.Position;
        if (Sight.TapPoint("Joystick") is { } stick)
            play.Drag(stick, Anywhere());
        else
            play.TapAt(Vector2.Lerp(Sight.Window.Center, Anywhere(), 0.5f));
        play.Wait(0.3f);
        return Player.instance.Exists() && Player.instance.Owner.Position != before;
    }

    void TryToLeave()
    {
        var exits = Sight.Tappables().Where(control => WaysOut.Any(control.Widget.Name.Contains)).ToList();
        if (play.Sees("ExitDialog"))
            play.Press(Key.Escape);
        else if (Stage.All<TextField>().Any(field => field.IsFocused && field.Text == "") && random.Next(2) == 0)
            play.Type(Words[random.Next(Words.Length)]);
        else if (exits.Count > 0 && random.Next(4) > 0)
            play.TapAt(Any(exits).Point);
        else if (!IsAtRest)
            Fiddle();
    }
}
