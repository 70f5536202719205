namespace Tidewick;

/// <summary>The base of every persistent component: it loads when it starts and writes its entries at every save.</summary>
public abstract partial class SaveLoad : Component
{
    /// <summary>Nothing is saved before this is set, or a fresh component would overwrite what it has yet to read.</summary>
    public bool loaded;

    [NotCopied] public bool forceMain;
    public long lastTime;

    [Copied] string id = "";

    /// <summary>Prefixes the names used by this component's own accessors. Made from the clock unless it was given.</summary>
    public string uid
    {
        get => string.IsNullOrEmpty(id) ? id = NewUid() : id;
        set => id = value;
    }

    public static void saveAll() => ForEachRegistered(component => component.save());

    public static void reloadAll() => ForEachRegistered(component => component.load());

    public abstract void save();

    public abstract void load();

    public virtual void saveRaw(DataHash hash)
    {
    }

    public void set(string name, int value) => SecurePrefs.set(uid + name, value, forceMain);

    public void set(string name, float value) => SecurePrefs.set(uid + name, value, forceMain);

    public void set(string name, string? value) => SecurePrefs.set(uid + name, value, forceMain);

    public void set(string name, DateTime date) => set(name, SaveText.DateWord(date));

    public int getInt(string name, int defaultValue) => SecurePrefs.getInt(uid + name, defaultValue, forceMain);

    public float getFloat(string name, float defaultValue) => SecurePrefs.getFloat(uid + name, defaultValue, forceMain);

    public string getString(string name, string defaultValue) => SecurePrefs.getString(uid + name, defaultValue, forceMain);

    protected override void OnEnable() => Register();

    protected override void OnStart()
    {
        Register();
        load();
    }

    /// <summary>Runs the body of <see cref="save"/> once loaded, and sends a failure to the error screen.</summary>
    protected void GuardSave(Action write)
    {
        if (loaded && SecurePrefs.instance.Exists())
            Reporting("save", write);
    }

    /// <summary>Runs the body of <see cref="load"/>, sends a failure to the error screen and sets <see cref="loaded"/>.</summary>
    protected void GuardLoad(Action read)
    {
        if (!SecurePrefs.instance.Exists())
            return;
        Reporting("load", read);
        loaded = true;
    }

    protected void Reporting(string operation, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            DumpManager.Report($"ERROR: {GetType().Name} {operation}() error: ", failure);
        }
    }

    static void ForEachRegistered(Action<SaveLoad> visit)
    {
        // Walked by index, because one component's load may create and register another.
        var registry = SecurePrefs.instance.saveLoads;
        for (var i = 0; i < registry.Count; i++)
        {
            if (registry[i].Exists())
                visit(registry[i]);
        }
    }

    void Register()
    {
        var store = SecurePrefs.instance;
        if (store.Exists() && !store.saveLoads.Contains(this))
            store.saveLoads.Add(this);
    }

    string NewUid()
    {
        var moment = Game.NextMoment(DateTime.FromBinary(lastTime));
        lastTime = moment.ToBinary();
        return SaveText.DateWord(moment);
    }
}
