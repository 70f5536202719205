namespace Tidewick;

/// <summary>
/// One coloured picture of a boat. All pictures of a boat share a save entry, which each writes when it is hidden and
/// reads when it is shown; that is how the colour editor's result reaches the world.
/// </summary>
public class BoatColorController : SaveLoad
{
    public string boatUniqueName = "";
    public BoatColorPart[] boatColorParts = [];

    string SaveKey => boatUniqueName + "_color";

    /// <summary>A hidden picture may hold older colours than the entry does.</summary>
    public override void save()
    {
        if (IsActiveAndEnabled)
            Write();
    }

    public override void load() => GuardLoad(() =>
    {
        var records = SaveText.Records(SecurePrefs.getString(SaveKey, "")).Where(record => !record.StartsWith(';'));
        var stored = SavedRecords.Read(SaveKey, records,
            record => (Color: new Color(record.Float(0), record.Float(1), record.Float(2), record.Float(3)), Part: record.Field(4)));
        foreach (var (color, name) in stored)
        {
            foreach (var part in boatColorParts.Where(part => part.partUniqueName == name))
                part.Paint(color);
        }
    });

    protected override void OnEnable()
    {
        base.OnEnable();
        load();
    }

    protected override void OnDisable() => Write();

    void Write()
    {
        // Around a visit the scene unloads after the store has switched, and a friend's colours would replace the player's.
        if (!loaded || !SecurePrefs.instance.Exists() || SecurePrefs.IsAway)
            return;
        var text = SaveText.Kept(SaveKey);
        var record = new SaveText.RecordWriter(text);
        foreach (var part in boatColorParts)
        {
            if (part.Shown is not { } color)
                continue;
            record.Add(color.R);
            record.Add(color.G);
            record.Add(color.B);
            record.Add(color.A);
            record.Add(part.partUniqueName);
            record.End();
        }
        if (text.Length > 0)
            SecurePrefs.set(SaveKey, text);
    }
}
