namespace Tidewick.Services;

/// <summary>The database as a client sees it: behind the request queue and the access rules.</summary>
sealed class LocalDatabase(RequestQueue requests, Func<Caller> caller) : IDatabase
{
    /// <summary>Only remembered: every read goes to the file.</summary>
    public bool PersistenceEnabled { get; set; }

    public void Write(string[] path, object? value)
    {
        var permitted = caller().MayWrite(path, removes: value is null);
        requests.Send(CloudCall.Write, string.Join('/', path), store =>
        {
            Caller.Require(permitted);
            store.Nodes.Write(path, value);
        });
    }

    public void Read(string[] path, ChildRange? range, Action<CloudResult<DataSnapshot>> answer)
    {
        var permitted = caller().MayRead(path);
        requests.Send(CloudCall.Read, string.Join('/', path), Fetch, answer);

        DataSnapshot Fetch(CloudStore store)
        {
            Caller.Require(permitted);
            return store.Nodes.Read(path, range);
        }
    }
}
