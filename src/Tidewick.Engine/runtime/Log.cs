namespace Tidewick.Engine;

/// <summary>
/// <see cref="LogKind.Exception"/> is a fault that broke off a hook or routine, which the error screen answers.
/// <see cref="LogKind.CaughtFault"/> is a fault that the game caught and went on from: the error screen leaves it be,
/// but playtests fail on it unless they name it as expected.
/// </summary>
public enum LogKind { Info, Warning, Error, Exception, CaughtFault }

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "")
{
    public override string ToString() => $"{Kind}: {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>The log of the current runtime. An error is only a line; an exception means that a hook or routine broke off.</summary>
public static class Log
{
    public static void Info(string message) => Runtime.Current.Write(new LogEntry(LogKind.Info, message));
    public static void Warning(string message) => Runtime.Current.Write(new LogEntry(LogKind.Warning, message));
    public static void Error(string message) => Runtime.Current.Write(new LogEntry(LogKind.Error, message));

    public static void Exception(Exception exception) => Runtime.Current.Write(
        new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}",
            $"{exception.StackTrace}\n{exception.InnerException}"));

    /// <summary>Records a fault that was caught and passed over, with what was being done when it struck.</summary>
    public static void Caught(Exception exception, string? doing = null) => Runtime.Current.Write(
        new LogEntry(LogKind.CaughtFault,
            $"{(doing is null ? "" : doing + ": ")}{exception.GetType().Name}: {exception.Message}",
            $"{exception.StackTrace}\n{exception.InnerException}"));

    public static void Subscribe(Action<LogEntry> listener) => Runtime.Current.Logged += listener;
    public static void Unsubscribe(Action<LogEntry> listener) => Runtime.Current.Logged -= listener;

    /// <summary>Runs game code on the engine's behalf: an exception ends only that code.</summary>
    internal static void Guard(Action action) => Guard(static run => run(), action);

    internal static void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
