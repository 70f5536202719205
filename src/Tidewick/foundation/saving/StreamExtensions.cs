namespace Tidewick;

/// <summary>Reads whole streams.</summary>
public static class StreamExtensions
{
    /// <summary>All of a memory stream; of any other stream, what follows its position.</summary>
    public static byte[] ReadAllBytes(this Stream stream)
    {
        if (stream is MemoryStream memory)
            return memory.ToArray();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
