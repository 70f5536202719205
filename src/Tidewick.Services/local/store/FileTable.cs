namespace Tidewick.Services;

/// <summary>The file store. A path is only a row's key, and never reaches the disk.</summary>
public sealed class FileTable(CloudStore store)
{
    public void Write(string path, byte[] bytes) => Write(path, bytes.AsMemory());

    public void Write(string path, ReadOnlyMemory<byte> bytes) => store.Execute("INSERT OR REPLACE INTO files VALUES (?1, ?2)", path, bytes);

    /// <summary>Null when the file is missing or too large.</summary>
    public byte[]? Read(string path) => store
        .Query("SELECT bytes FROM files WHERE path = ?1 AND length(bytes) <= ?2", row => (byte[])row[0], path, IFileStore.LargestDownload)
        .FirstOrDefault();

    /// <returns>Whether there was such a file.</returns>
    public bool Delete(string path) => store.Execute("DELETE FROM files WHERE path = ?1", path) > 0;
}
