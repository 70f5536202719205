/*
 * Gives commands two ways to the cloud: directly through the store, or through RunInGame for the
 * game's own operations. RunInGame steps a temporary runtime on the same database until its
 * requests are answered, prints what the operation logs and turns logged errors into one
 * OperatorException. Printed text passes through Printable, which drops control characters other
 * than tabs and newlines.
 */
namespace Tidewick.Operator;

/// <summary>What a command works with, once the administrator has signed in.</summary>
sealed class Desk(string databasePath, CloudStore store, Administrator administrator, TextWriter output)
{
    const int StartUpFrames = 10;

    public CloudStore Store => store;

    public IReadOnlyList<DataSnapshot> Children(params string[] path) => store.Nodes.Read(path).Children;

    public void Print(params object?[] columns) => output.WriteLine(Printable(string.Join('\t', columns)));

    public void PrintTree(IEnumerable<DataSnapshot> nodes, string indent = "")
    {
        foreach (var node in nodes)
        {
            Print(indent + node.Name + (node.Value is null ? "" : " = " + node.Text));
            PrintTree(node.Children, indent + "  ");
        }
    }

    /// <summary>Runs one of the game's own cloud operations with the administrator's rights, until all its requests are answered.</summary>
    public void RunInGame(Action<RealTimeDatabase> operation)
    {
        var folder = Directory.CreateTempSubdirectory("tidewick-operator-");
        try
        {
            // Disposed at the end of the try block, before the folder it uses is deleted.
            using var runtime = new Runtime(new RuntimeOptions { DataPath = folder.FullName, StartTime = DateTime.UtcNow, Repeatable = true });
            Perform(runtime, operation);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Players write much of what is printed, and must not be able to steer the terminal with it.</summary>
    static string Printable(string text) => string.Concat(text.Where(character => character is '\t' or '\n' || !char.IsControl(character)));

    void Perform(Runtime runtime, Action<RealTimeDatabase> operation)
    {
        var cloud = LocalCloud.Install(runtime, new OnlineSettings { Database = databasePath }, null, administrator);
        var gateway = new RealTimeDatabase();
        Stage.Add(new SceneObject("Cloud", new Global(), new CloudBackendManager(), gateway, new StorageManager()));
        // The components get these frames to start; a reference still null after them is taken to
        // mean that the database cannot be opened.
        for (var frame = 0; frame < StartUpFrames; frame++)
            runtime.Step();
        if (gateway.reference is null)
            throw new OperatorException($"{databasePath} cannot be opened.");

        var failures = new List<string>();
        // Subscribed after start-up, so only what is logged from here on is printed or counted as
        // a failure.
        runtime.Logged += entry =>
        {
            if (entry.Kind >= LogKind.Error)
                failures.Add(entry.Message);
            else
                Print(entry.Message);
        };
        operation(gateway);
        // Both must be clear, since a back-fill can be waiting while no request is open.
        while (!cloud.Requests.IsIdle || gateway.IsBackFillWaiting)
            runtime.Step();
        if (failures.Count > 0)
            throw new OperatorException(Printable(string.Join('\n', failures)));
    }
}
