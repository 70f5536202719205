namespace Tidewick.Services;

/// <summary>
/// Saved games: each device's last commit is kept, and the longest played one is opened. So a device that goes back to an
/// earlier save on purpose is not overruled by its own past.
/// </summary>
public sealed class SavedGameTable(CloudStore store)
{
    const string LongestPlayed = "FROM saved_games WHERE account = ?1 AND name = ?2 ORDER BY played DESC LIMIT 1";

    public SavedGame Open(string accountId, string name) => store
        .Query(
            $"SELECT played, description {LongestPlayed}",
            row => new SavedGame(name, TimeSpan.FromSeconds(row.GetDouble(0)), row.GetString(1)), accountId, name)
        .FirstOrDefault() ?? new SavedGame(name, TimeSpan.Zero, "");

    public byte[] Read(string accountId, string name) =>
        store.Query($"SELECT bytes {LongestPlayed}", row => (byte[])row[0], accountId, name).FirstOrDefault() ?? [];

    public void Commit(string accountId, string deviceId, SavedGame game, byte[] bytes) => Commit(accountId, deviceId, game, bytes.AsMemory());

    public void Commit(string accountId, string deviceId, SavedGame game, ReadOnlyMemory<byte> bytes) => store.Execute(
        "INSERT OR REPLACE INTO saved_games VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
        accountId, game.Name, deviceId, game.PlayedTime.TotalSeconds, game.Description, bytes);
}
