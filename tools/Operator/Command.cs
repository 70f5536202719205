namespace Tidewick.Operator;

/// <summary>A request that the tool turns down; the message says why.</summary>
sealed class OperatorException(string message) : Exception(message);

/// <summary>One command. In its usage, lower-case words name it, upper-case ones are arguments and bracketed ones are optional.</summary>
sealed record Command(string Usage, string Purpose, Action<Desk, string[]> Run)
{
    string[] Words => Usage.Split(' ');

    string[] Name => [.. Words.TakeWhile(word => char.IsLower(word[0]))];

    /// <summary>The arguments after the name, with "" for each one left out; null when the line is not for this command.</summary>
    public string[]? Match(string[] line)
    {
        var required = Words.Count(word => !word.StartsWith('['));
        if (line.Length < required || line.Length > Words.Length || !line.AsSpan().StartsWith(Name))
            return null;
        if (line.Take(required).Any(string.IsNullOrEmpty))
            throw new OperatorException($"No argument of \"{Usage}\" may be empty.");
        return [.. line[Name.Length..], .. Enumerable.Repeat("", Words.Length - line.Length)];
    }
}
