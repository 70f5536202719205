/*
 * Writes error reports and device details to the cloud database, for players who aren't banned.
 * SubmitError files the same text twice, under the user and under the day, and then sends the
 * device settings along. Nothing is queued: when the root is null, the report is dropped.
 */
namespace Tidewick;

// Error reports, and the device settings that go with them.
public partial class RealTimeDatabase
{
    /// <summary>
    /// Empty while there is no Global, so that an error can still be reported then.
    /// </summary>
    static string LocalName => Global.instance.Exists() ? Global.instance.playerName : "";

    static string SaveId => Global.instance.Exists() ? Global.instance.saveUID : "";

    public void SubmitError(string e)
    {
        if (RootUnlessBanned is not { } root)
            return;

        var now = Clock.Now;
        var date = $"{now.Day}|{now.Month}|{now.Year}";
        var time = $"{now.Hour}h{now.Minute}m";
        var buildNumber = EditorGlobal.instance.Exists() ? EditorGlobal.instance.buildNumber : 0;
        // The version goes into a node's name with commas for dots, so 1.4.2 is written 1,4,2.
        var build = $"(version: {App.Version.Replace('.', ',')} | build: {buildNumber})";
        var user = UserIdOr(CloudPaths.SignedOutUser);
        root.Under(CloudPaths.Players, user, $"{LocalName} | {SaveId}", CloudPaths.CrashLogs, $"{build} {date} {time}").Set(e);
        root.Under(CloudPaths.Logs, $"{now.DayOfYear}|({date})", $"{build} {time}").Set(e);
        if (SecurePrefs.instance.Exists())
            SubmitDeviceSettings();
    }

    public void SubmitDeviceSettings()
    {
        var names = $"Social: {Player.GetUserName()} | Local: {LocalName}";
        // A signed-out player is filed under the device id here, whereas SubmitError puts all such
        // reports under one shared name.
        At(RootUnlessBanned, CloudPaths.Players, UserIdOr(App.DeviceId), CloudPaths.UserSettings, names, $"Device ID: {App.DeviceId}")
            ?.Set($"DeviceName: {App.DeviceName} | DeviceModel: {App.DeviceModel} | DeviceType: {App.DeviceType}");
    }

    /// <summary>The display name travels with the save record, so this only wakes the back end.</summary>
    public void SubmitUserDisplayName() => CloudBackendManager.EnsureReady();

    static string UserIdOr(string whenSignedOut) => GameServicesManager.IsUserId(Player.GetUserID()) ? Player.GetUserID() : whenSignedOut;
}
