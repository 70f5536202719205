using System.Reflection;

namespace Tidewick.Playtest;

/// <summary>Marks a static method <c>(Playthrough, Gallery)</c> that plays to some screens and takes their pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryTourAttribute : Attribute
{
    /// <summary>Starts at the logo of a new game instead of after the tutorial.</summary>
    public bool FromLogo { get; init; }
}

/// <summary>Writes a window screenshot of every screen and map, and contact sheets of all sprites, and proofreads each screen.</summary>
public sealed class Gallery(Playthrough play, Screenshots? shots, List<string> faults)
{
    /// <summary>Long enough for the notice of the tutorial's gift to leave the HUD.</summary>
    const float NoticeSeconds = 5;

    public void Shot(string name)
    {
        Picture(name);
        faults.AddRange(Proofreader.Faults().Distinct().Select(fault => $"{name}: {fault}"));
    }

    /// <summary>For what no player sees.</summary>
    public void Picture(string name) => shots?.Take(play.Runtime, name);

    /// <summary>Plays the tours named by method or class, or all, and returns what was wrong. Without shots it needs no window.</summary>
    public static List<string> Walk(PlayOptions options, string[]? only, Screenshots? shots = null)
    {
        List<string> faults = [];
        foreach (var tour in Tours().Where(tour => only is null || only.Contains(tour.Name) || only.Contains(tour.DeclaringType!.Name)))
        {
            try
            {
                bool fromLogo = tour.GetCustomAttribute<GalleryTourAttribute>()!.FromLogo;
                using var play = fromLogo ? new Playthrough(options) : Playthrough.AfterTutorial(options);
                if (!fromLogo)
                    play.Wait(NoticeSeconds);
                tour.CreateDelegate<Action<Playthrough, Gallery>>()(play, new Gallery(play, shots, faults));
            }
            catch (PlaytestException failure)
            {
                faults.Add($"{tour.Name}: {failure.Message}");
            }
        }
        return faults;
    }

    internal static void Run(Arguments arguments)
    {
        using var shots = new Screenshots(arguments.Subject);
        if (Walk(arguments.PlayOptions, arguments.Text("only")?.Split(','), shots) is [_, ..] faults)
            throw new PlaytestException(string.Join("\n", faults));
    }

    static IEnumerable<MethodInfo> Tours() => typeof(Gallery).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(GalleryTourAttribute)));
}
