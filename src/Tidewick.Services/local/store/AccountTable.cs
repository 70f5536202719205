using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tidewick.Services;

public sealed record Account(string Id, string Name);

/// <summary>Proof that the administrator's password was given.</summary>
public sealed class Administrator
{
    internal Administrator()
    {
    }
}

/// <summary>The players' accounts and the administrator's password, of which only a salted hash is kept.</summary>
public sealed class AccountTable(CloudStore store)
{
    /// <summary>As many letters of a name as the welcome banner and a leaderboard row can show.</summary>
    public const int LongestShownName = 16;

    const int IdLength = 16;
    const int SaltLength = 16;
    const int HashLength = 32;
    const int HashRounds = 600_000;

    /// <summary>
    /// A name cut to what the screens can show, never inside a letter. The account keeps its whole name, from which its id
    /// is made.
    /// </summary>
    public static string Shown(string name)
    {
        var letters = new StringInfo(name);
        return letters.LengthInTextElements <= LongestShownName ? name : letters.SubstringByTextElements(0, LongestShownName).TrimEnd();
    }

    public bool HasAdministrator => store.Query("SELECT 1 FROM administrator", _ => true).Any();

    public List<Account> All() =>
        [.. store.Query("SELECT id, name FROM accounts ORDER BY name", row => new Account(row.GetString(0), row.GetString(1)))];

    /// <summary>The account of that name, made if it is new.</summary>
    public Account Ensure(string name)
    {
        var account = new Account("u" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..IdLength], name);
        store.Execute("INSERT OR IGNORE INTO accounts VALUES (?1, ?2)", account.Id, account.Name);
        return account;
    }

    public void SetAdministratorPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        var hash = Hash(password, salt);
        store.Atomically(() => store.Execute("DELETE FROM administrator; INSERT INTO administrator VALUES (?1, ?2)", salt, hash));
    }

    /// <summary>Null for a wrong password, and while none is set.</summary>
    public Administrator? SignInAdministrator(string password)
    {
        var (salt, hash) = store.Query("SELECT salt, hash FROM administrator", row => ((byte[])row[0], (byte[])row[1])).FirstOrDefault();
        return salt is not null && CryptographicOperations.FixedTimeEquals(hash, Hash(password, salt)) ? new Administrator() : null;
    }

    static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, HashRounds, HashAlgorithmName.SHA256, HashLength);
}
