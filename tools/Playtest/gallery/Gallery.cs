using System.Reflection;

namespace Tidewick.Playtest;

/// <summary>Marks a static method <c>(Playthrough, Gallery)</c> that plays to some screens and takes their pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryTourAttribute : Attribute
{
    /// <summary>Starts at the logo of a new game instead of after the tutorial.</summary>
    public bool FromLogo { get; init; }
}

/// <summary>Writes a window screenshot of every screen and map, and contact sheets of all sprites.</summary>
public sealed class Gallery(Playthrough play, Screenshots shots)
{
    public void Shot(string name) => shots.Take(play.Runtime, name);

    internal static void Run(Arguments arguments)
    {
        using var shots = new Screenshots(arguments.Subject);
        string[]? only = arguments.Text("only")?.Split(',');
        List<string> failures = [];
        foreach (var tour in Tours().Where(tour => only is null || only.Contains(tour.Name) || only.Contains(tour.DeclaringType!.Name)))
        {
            try
            {
                bool fromLogo = tour.GetCustomAttribute<GalleryTourAttribute>()!.FromLogo;
                using var play = fromLogo ? new Playthrough(arguments.PlayOptions) : Playthrough.AfterTutorial(arguments.PlayOptions);
                tour.CreateDelegate<Action<Playthrough, Gallery>>()(play, new Gallery(play, shots));
            }
            catch (PlaytestException failure)
            {
                failures.Add($"{tour.Name}: {failure.Message}");
            }
        }
        if (failures.Count > 0)
            throw new PlaytestException(string.Join("\n\n", failures));
    }

    static IEnumerable<MethodInfo> Tours() => typeof(Gallery).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(GalleryTourAttribute)));
}
