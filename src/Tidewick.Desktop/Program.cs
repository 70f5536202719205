using Microsoft.Xna.Framework.Graphics;
using Tidewick.Scenes;

namespace Tidewick.Desktop;

/// <summary>Starts the game. A fault that keeps it from starting gives one message and a failing exit code.</summary>
static class Program
{
    static string DataPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tidewick");

    static int Main()
    {
        try
        {
            Play();
            return 0;
        }
        catch (NoSuitableGraphicsDeviceException fault)
        {
            return Fail($"Tidewick cannot open its window. {fault.Message}");
        }
        catch (Exception fault) when (fault is DataFolderException or IOException or UnauthorizedAccessException or InvalidDataException
            or ContentException)
        {
            return Fail(fault.Message);
        }
    }

    /// <summary>The window comes first, so that a machine without a display leaves the data folder untouched.</summary>
    static void Play()
    {
        AppWindow.RequireDisplay();
        using var window = new PlayWindow();
        var options = new RuntimeOptions { DataPath = DataPath, DisplaySize = PlayWindow.StartSize, Host = new DesktopHost() };
        using var runtime = GameStart.Create(options);
        using var log = new LogFile(runtime);
        try
        {
            window.Play(runtime);
        }
        catch (Exception crash)
        {
            Log.Exception(crash);
            throw;
        }
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
