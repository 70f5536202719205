/*
 * Keeps definitions apart from what players earn: Define fills the achievements and leaderboards
 * tables, while Unlock and Submit insert by selecting from them, so an unknown identifier yields
 * no row and the result is false. Definitions must therefore come before reports. The two listing
 * methods join both halves for one account.
 */
namespace Tidewick.Services;

/// <summary>Achievements and leaderboards. A report for an identifier that was never defined is refused.</summary>
public sealed class AwardTables(CloudStore store)
{
    const int RanksShown = 50;

    /// <summary>
    /// A repeated id updates the row in place, so its rowid, and with it the listing order, stays,
    /// and unlocks are untouched.
    /// </summary>
    public void Define(Achievement achievement) => store.Execute(
        "INSERT INTO achievements VALUES (?1, ?2, ?3) ON CONFLICT DO UPDATE SET title = ?2, description = ?3",
        achievement.Id, achievement.Title, achievement.Description);

    public void Define(Leaderboard leaderboard) =>
        store.Execute("INSERT INTO leaderboards VALUES (?1, ?2) ON CONFLICT DO UPDATE SET title = ?2", leaderboard.Id, leaderboard.Title);

    /// <summary>Whether this call unlocked it: false for one unlocked before, as for an unknown identifier.</summary>
    public bool Unlock(string accountId, string achievementId) =>
        store.Execute("INSERT OR IGNORE INTO unlocks SELECT ?1, id FROM achievements WHERE id = ?2", accountId, achievementId) > 0;

    /// <summary>
    /// Keeps the best score: with 900 stored, sending 700 leaves 900. That still counts as a
    /// changed row, so true means the board exists, not that the score rose.
    /// </summary>
    public bool Submit(string accountId, string leaderboardId, long score) => store.Execute(
        "INSERT INTO scores SELECT id, ?1, ?3 FROM leaderboards WHERE id = ?2 ON CONFLICT DO UPDATE SET score = max(score, ?3)",
        accountId, leaderboardId, score) > 0;

    public List<Achievement> Achievements(string accountId) =>
    [
        .. store.Query(
            """
            SELECT id, title, description, EXISTS (SELECT 1 FROM unlocks WHERE account = ?1 AND achievement = id)
            FROM achievements ORDER BY rowid
            """,
            row => new Achievement(row.GetString(0), row.GetString(1), row.GetString(2), row.GetBoolean(3)), accountId),
    ];

    /// <summary>The top of each board, and the account's own score wherever it ranks.</summary>
    public List<Leaderboard> Leaderboards(string accountId) =>
    [
        .. store.Query(
            "SELECT id, title FROM leaderboards ORDER BY rowid",
            row => new Leaderboard(row.GetString(0), row.GetString(1), Scores(row.GetString(0), accountId))),
    ];

    /// <summary>
    /// Ties are placed by name, so places never repeat. An account placed 73rd gets 51 rows, the
    /// first 50 and its own.
    /// </summary>
    List<Score> Scores(string leaderboardId, string accountId) =>
    [
        .. store.Query(
            """
            SELECT * FROM (
                SELECT row_number() OVER (ORDER BY score DESC, name) AS place, name, score, id = ?2 AS own
                FROM scores JOIN accounts ON id = account WHERE leaderboard = ?1)
            WHERE place <= ?3 OR own ORDER BY place
            """,
            row => new Score(row.GetInt32(0), AccountTable.Shown(row.GetString(1)), row.GetInt64(2), row.GetBoolean(3)),
            leaderboardId, accountId, RanksShown),
    ];
}
