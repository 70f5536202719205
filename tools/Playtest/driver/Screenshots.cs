using Tidewick.Desktop;

namespace Tidewick.Playtest;

/// <summary>Draws a playthrough in a real window, which opens when it is first needed, and keeps pictures in a folder.</summary>
public sealed class Screenshots(string folder) : IDisposable
{
    Viewer? viewer;

    public void Draw(Runtime runtime) => Fit(runtime).Draw(runtime);

    public void Take(Runtime runtime, string name)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, Path.GetFileName(name) + ".png");
        Fit(runtime).Screenshot(runtime, path);
        Console.WriteLine(path);
    }

    public void Dispose() => viewer?.Dispose();

    Viewer Fit(Runtime runtime)
    {
        var (width, height) = ((int)runtime.DisplaySize.X, (int)runtime.DisplaySize.Y);
        viewer ??= new Viewer(width, height);
        if (viewer.Size != runtime.DisplaySize)
            viewer.Resize(width, height);
        return viewer;
    }
}
