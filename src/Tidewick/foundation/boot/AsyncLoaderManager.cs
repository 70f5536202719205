namespace Tidewick;

/// <summary>Creates a scene's heavy objects one a frame, starting a second after the scene. Latecomers are not served.</summary>
public class AsyncLoaderManager : Component
{
    public List<AsyncLoader> asyncs = [];
    public int index;

    public static AsyncLoaderManager instance => Instance.Find<AsyncLoaderManager>(includeInactive: true);

    protected override void OnStart() => StartRoutine(Serve());

    IEnumerator<Wait> Serve()
    {
        yield return Wait.Seconds(1);
        while (index < asyncs.Count)
        {
            var loader = asyncs[index++];
            if (loader.Exists())
                loader.Load();
            yield return Wait.Frame;
        }
    }
}
