/*
 * Turns the first word of the command line into a command, runs it with the words that follow, and
 * reports the outcome as the exit code. The code is 0 when the command returns, 1 when it throws
 * one of the failures expected here, and 2 when no command matches. A command has no other way to
 * report failure than to throw, as Bench does when goals are missed.
 */
using System.Globalization;
using Tidewick.Playtest;

// The part names under bench repeat Bench.Parts by hand, so a part added there has to be added
// here as well.
const string Usage = """
    Plays the real game by pointer and keys.

      play FILE|- [--data DIR] [--seed N] [--window] [--shots DIR] [--after-tutorial]
          One command a line: look, tap NAME, tap-at X Y, tap-world X Z, drag X1 Y1 X2 Y2, scroll N, type TEXT,
          key NAME, wait SECONDS, until NAME [SECONDS], shot NAME, restart [HOURS], state
      monkey --frames N --seed N [--data DIR] [--after-tutorial | --late]
          Random input; fails on an exception, the fatal-error screen or a state that cannot be left
      campaign [--seed N] [--data DIR] [--player expert|casual] [--until "level 12"] [--bronze N] [--pace print]
          Plays the whole story from a new game and on after it until the Legendary Rod and every legendary fish are
          had, prints a timeline and judges its pace for that player. With --until it quits soon after that line of the
          timeline (a level, species, rod, map or quest, also after the story), leaving the save in DIR.
          With --bronze it fights that many bronze fish on the first rod after the tutorial, and judges the fights.
          With --pace print a missed goal of the pace is printed but does not fail the run; a story left unfinished still does.
      gallery DIR [--only TOUR]
      proofread [--only TOUR]
          Plays the gallery in both languages at 960x540, 1280x720, 1920x1080 and 2560x1080 and prints every text
          that is too small, outside the window or its panel, over another text, or not translated
      kill --times N      kills the game at each step of a save and N times at random, and checks each next start
      damage --times N    feeds damaged saves to the reader and to visits
      damage --sweep [--save DIR] [--keys A,B] [--form TEXT] [--slice N --turn T] [--progress]
          Starts once for every entry of a late save (the one a campaign left in DIR, or else the late game's) and each
          hostile form of its value, and prints a table of entries by forms; a slice takes N forms of every entry
      bench [--only PARTS] [--runs N]
                          prints the frame times and memory beside their goals; --only takes a comma list of
                          window, hitches, battle, painting, storm, decorations, travel, houses
      beside              paints the island's ground in two games alike, one drawn after each step and one drawn beside
                          the next step as the game's window draws, and fails on a frame that the two show otherwise
      sounds DIR          renders every sound and tune through the mixer to WAV files in DIR and prints their measures;
                          fails on one that clips, strays 3 LU from its set's loudness, steps at its join or falls silent
      images DIR --for SYSTEM
                          fails on a file of the published build in DIR that holds code for another system than SYSTEM,
                          such as win-x64, linux-x64, osx-x64 or osx-arm64: every assembly must be plain IL or for SYSTEM

    All but sounds and images take --size WIDTHxHEIGHT and --language en|pt.
    """;

// Set before any command runs, so that numbers are read and printed alike whatever the machine's
// locale: a half prints as 0.5, not 0,5.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// With no words at all FirstOrDefault gives null, which falls to the last arm just as an unknown
// word does. The match is exact, case included. A new command needs an arm here and its lines in
// the usage text.
Action<Arguments>? command = args.FirstOrDefault() switch
{
    "play" => Script.Run,
    "monkey" => Monkey.Run,
    "campaign" => Campaign.Run,
    "gallery" => Gallery.Run,
    "proofread" => Proofreading.Run,
    "kill" => Kill.Run,
    "kill-victim" => Kill.BeVictim,
    "damage" => Damage.Run,
    "bench" => Bench.Run,
    "beside" => Beside.Run,
    "sounds" => Sounds.Run,
    "images" => Images.Run,
    _ => null,
};
if (command is null)
{
    // Goes to the error stream, so output piped from a command never holds the usage text.
    Console.Error.WriteLine(Usage);
    return 2;
}

try
{
    // A command was matched, so there is a first word to cut off. From "bench --runs 1" the
    // command gets "--runs" and "1".
    command(new Arguments(args[1..]));
    return 0;
}
catch (Exception failure) when (failure is PlaytestException or ContentException or DataFolderException or FormatException)
{
    // Only the message is printed, without a stack trace. FormatException is among these because
    // Arguments parses numbers with int.Parse, so "--seed abc" ends here. Other exceptions pass
    // through unhandled and keep their trace.
    Console.Error.WriteLine(failure.Message);
    return 1;
}
