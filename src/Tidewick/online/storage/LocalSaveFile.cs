namespace Tidewick;

/// <summary>Reads the save file for an upload.</summary>
static class LocalSaveFile
{
    /// <summary>Null when the file is unreadable or still empty, so that a cloud copy is never replaced by nothing.</summary>
    /// <param name="saved">A copy of the file that the save just wrote, which spares reading it back.</param>
    public static ReadOnlyMemory<byte>? Read(string lengthLogPrefix, Lazy<ReadOnlyMemory<byte>?>? saved = null)
    {
        try
        {
            var bytes = saved?.Value ?? DataFolder.ReadBytes(SecurePrefs.SaveFile).AsMemory();
            Log.Error(lengthLogPrefix + bytes.Length);
            if (bytes.Length == 0)
                return null;
            SecurePrefs.HoldUploadCopy(bytes);
            return bytes;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Caught(fault, "The save file cannot be read");
            return null;
        }
    }
}
