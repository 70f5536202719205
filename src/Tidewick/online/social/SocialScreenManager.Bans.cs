namespace Tidewick;

public partial class SocialScreenManager
{
    /// <summary>User ids and device ids.</summary>
    public List<string> bannedPlayers = [];

    /// <summary>An empty ban list answers false and is asked for again.</summary>
    /// <param name="callbackMsg">Whether a yes also shows a notice.</param>
    /// <param name="uid">Empty for the signed-in player on this device.</param>
    public static bool IsBanned(bool callbackMsg = false, string uid = "")
    {
        if (!instance.Exists())
            return false;
        var banned = instance.bannedPlayers;
        if (banned.Count == 0)
        {
            if (RealTimeDatabase.instance.Exists())
                RealTimeDatabase.instance.GetBannedPlayers();
            return false;
        }

        var isBanned = uid == "" ? banned.Contains(Player.GetUserID()) || banned.Contains(App.DeviceId) : banned.Contains(uid);
        if (isBanned && callbackMsg)
            MsgInfoManager.instance.Show("banned", Types.MsgInfoPos.BOTTON);
        return isBanned;
    }

    internal static void Ban(IEnumerable<string> ids)
    {
        if (instance.Exists())
            instance.bannedPlayers = [.. instance.bannedPlayers.Union(ids)];
    }

    internal static void Unban(IEnumerable<string> ids)
    {
        if (instance.Exists())
            instance.bannedPlayers = [.. instance.bannedPlayers.Except(ids)];
    }
}
