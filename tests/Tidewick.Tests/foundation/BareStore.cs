using System.Diagnostics.CodeAnalysis;

namespace Tidewick.Tests;

/// <summary>A runtime that holds a save store and nothing else of the game.</summary>
public abstract class BareStore : IDisposable
{
    readonly string dataPath = Directory.CreateTempSubdirectory("tidewick-").FullName;

    protected BareStore() => Start();

    protected Runtime Runtime { get; private set; }

    /// <summary>Those of the current run; a restart starts without any.</summary>
    protected Faults Faults { get; private set; }

    protected static SecurePrefs Store => SecurePrefs.instance;
    protected static byte[] SaveFile => DataFolder.ReadBytes(SecurePrefs.SaveFile);

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(dataPath, recursive: true);
    }

    protected static byte[] Blob(params (string Key, object Value)[] entries) =>
        new DataHash { data = entries.ToDictionary() }.save().ToArray();

    protected static T Live<T>(T component, params Entity[] parts) where T : Component
    {
        Stage.Add(new SceneObject(typeof(T).Name, parts).With(component));
        return component;
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Runtime.Step();
    }

    /// <summary>Pulls the plug and starts again on the same folder.</summary>
    protected void Restart()
    {
        Runtime.Dispose();
        Start();
    }

    [MemberNotNull(nameof(Runtime), nameof(Faults))]
    void Start()
    {
        Faults = new Faults();
        Runtime = new Runtime(new RuntimeOptions { DataPath = dataPath, Seed = 1, StartTime = PlayOptions.FirstMorning, Repeatable = true, Faults = Faults });
        new ItemsFeature().Register(Runtime);
        Live(new SecurePrefs()).editNormalData();
    }
}
