/*
 * Sends uploads, downloads and deletions through the request queue to the store's file table. Each
 * method works out the permission at the call, and Send checks it when the operation runs. A
 * refusal or a missing file is thrown inside the operation, not at the caller.
 */
namespace Tidewick.Services;

/// <summary>The file store as a client sees it: behind the request queue and the access rules.</summary>
sealed class LocalFileStore(RequestQueue requests, Func<Caller> caller) : IFileStore
{
    /// <summary>
    /// The queued lambda holds the caller's memory, not a copy, so the buffer must stay unchanged
    /// until the answer.
    /// </summary>
    public void Upload(string path, ReadOnlyMemory<byte> bytes, Action<CloudResult<bool>> answer) =>
        Send(CloudCall.Upload, path, caller().MayWriteFile(path), answer, files =>
        {
            files.Write(path, bytes);
            return true;
        });

    public void Download(string path, Action<CloudResult<byte[]>> answer) =>
        Send(CloudCall.Download, path, caller().MayReadFile(path), answer, files =>
            files.Read(path) ?? throw new CloudException($"{path} is missing or too large."));

    public void Delete(string path, Action<CloudResult<bool>> answer) =>
        Send(CloudCall.Delete, path, caller().MayWriteFile(path), answer, files =>
            files.Delete(path) ? true : throw new CloudException($"{path} is missing."));

    void Send<T>(CloudCall call, string path, bool permitted, Action<CloudResult<T>> answer, Func<FileTable, T> operation)
    {
        requests.Send(call, path, Guarded, answer);

        T Guarded(CloudStore store)
        {
            Caller.Require(permitted);
            return operation(store.Files);
        }
    }
}
