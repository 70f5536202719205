/*
 * Appends analytics events to the store's events table and reads them all back.
 */
namespace Tidewick.Services;

public sealed record AnalyticsEvent(DateTime Time, string DeviceId, string Name);

/// <summary>The analytics events, in the order in which they came.</summary>
public sealed class EventTable(CloudStore store)
{
    /// <summary>
    /// CloudStore does not bind a DateTime directly, so this insert runs as a SqliteCommand.
    /// </summary>
    public void Add(AnalyticsEvent logged) =>
        store.Execute("INSERT INTO events VALUES (?1, ?2, ?3)", logged.Time, logged.DeviceId, logged.Name);

    public List<AnalyticsEvent> All() =>
    [
        .. store.Query(
            "SELECT time, device, name FROM events ORDER BY rowid",
            row => new AnalyticsEvent(row.GetDateTime(0), row.GetString(1), row.GetString(2))),
    ];
}
