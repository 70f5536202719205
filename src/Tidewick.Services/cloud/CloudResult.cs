namespace Tidewick.Services;

/// <summary>How a request to the cloud ended: with a value, or with the reason why it failed or was cancelled.</summary>
public readonly record struct CloudResult<T>(T Value, string? Error = null)
{
    public bool Succeeded => Error is null;

    public static CloudResult<T> Failure(string error) => new(default!, error);
}
