namespace Tidewick.Services;

/// <summary>Files in the cloud, by path. An upload replaces a file whole or not at all.</summary>
public interface IFileStore
{
    /// <summary>A larger file fails to download.</summary>
    const int LargestDownload = 1_048_576;

    /// <param name="bytes">Read until the answer arrives, and not after.</param>
    void Upload(string path, ReadOnlyMemory<byte> bytes, Action<CloudResult<bool>> answer);

    void Upload(string path, byte[] bytes, Action<CloudResult<bool>> answer) => Upload(path, bytes.AsMemory(), answer);
    void Download(string path, Action<CloudResult<byte[]>> answer);
    void Delete(string path, Action<CloudResult<bool>> answer);
}
