namespace Tidewick.Desktop;

/// <summary>The real clipboard, browser and language. SDL is asked from the window's thread, whichever thread the game steps on.</summary>
sealed class DesktopHost : Host
{
    public DesktopHost() => SystemLanguage = MachineLanguage;

    public override string Clipboard
    {
        get => FrameWorker.OnWindow(() => Sdl.Clipboard);
        set => FrameWorker.OnWindow(() => Sdl.Clipboard = value);
    }

    /// <summary>Only web addresses are opened: a sign on a visited island must not be able to start a program.</summary>
    public override void OpenLink(string address)
    {
        var isWebAddress = Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "https" or "http";
        if (!isWebAddress || FrameWorker.OnWindow(() => Sdl.OpenUrl(link!.AbsoluteUri)) != 0)
            Log.Error($"The link {address} could not be opened.");
    }

    public override void OpenFile(string path)
    {
        if (FrameWorker.OnWindow(() => Sdl.OpenUrl(new Uri(path).AbsoluteUri)) != 0)
            Log.Error($"The page {path} could not be opened.");
    }
}
