using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidewick.Services;

public enum SignInMode { Silent, Ask }

/// <summary>The settings file of a profile's online services, written with its defaults at the first start.</summary>
public sealed record OnlineSettings
{
    public const string FileName = "online.json";

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    const string NamelessAccount = "Islander";

    /// <summary>
    /// The display name of the local account: the computer's user name, until the file names another. Profiles that name
    /// the same account share its saved game.
    /// </summary>
    public string Account { get; init; } = SystemAccount();

    public SignInMode SignIn { get; init; } = SignInMode.Silent;

    /// <summary>A relative path starts in the data folder. Profiles that name the same file see each other's islands.</summary>
    public string Database { get; init; } = "cloud.db";

    /// <summary>The chat-completion service, without a path.</summary>
    public string ChatAddress { get; init; } = "";

    /// <summary>A file that cannot be understood or read is left as it is, and the defaults serve.</summary>
    public static OnlineSettings Load()
    {
        try
        {
            if (!DataFolder.IsTaken(FileName))
                DataFolder.WriteText(FileName, new OnlineSettings().ToJson());
            return JsonSerializer.Deserialize<OnlineSettings>(DataFolder.ReadText(FileName), Format) ?? new OnlineSettings();
        }
        catch (Exception fault) when (fault is JsonException or IOException)
        {
            Log.Caught(fault, $"{FileName} is ignored");
            return new OnlineSettings();
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>Spelt as a name is, with a capital.</summary>
    static string SystemAccount()
    {
        var user = Environment.UserName.Trim();
        return user == "" ? NamelessAccount : char.ToUpperInvariant(user[0]) + user[1..];
    }
}
