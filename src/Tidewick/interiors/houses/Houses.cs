namespace Tidewick;

/// <summary>The catalogue of houses. None can be bought yet, so nothing is stored.</summary>
public class Houses : SaveLoad
{
    public List<House> houses = [];

    public static Houses instance => Instance.Find<Houses>(includeInactive: true);

    public override void save()
    {
    }

    public override void load() => GuardLoad(() => SecurePrefs.hasKey("house_data"));
}
