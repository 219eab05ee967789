using System.Globalization;

namespace Quillmere.Engine;

/// <summary>Writes messages, warnings, errors and exceptions to the current runtime's log sinks.</summary>
/// <remarks>Without a runtime (a tool, a static initialiser) entries go to the console, so logging never fails.</remarks>
public static class Debug
{
    private static readonly ConsoleLogSink Fallback = new();

    /// <summary>Logs a plain message.</summary>
    public static void Log(object? message) => Write(LogType.Log, message, null);

    /// <summary>Logs a plain message about an object.</summary>
    public static void Log(object? message, Object? context) => Write(LogType.Log, message, null);

    /// <summary>Logs a warning.</summary>
    public static void LogWarning(object? message) => Write(LogType.Warning, message, null);

    /// <summary>Logs a warning about an object.</summary>
    public static void LogWarning(object? message, Object? context) => Write(LogType.Warning, message, null);

    /// <summary>Logs an error.</summary>
    public static void LogError(object? message) => Write(LogType.Error, message, null);

    /// <summary>Logs an error about an object.</summary>
    public static void LogError(object? message, Object? context) => Write(LogType.Error, message, null);

    /// <summary>Logs an exception with its stack trace (the trace goes to the log only, never to the player).</summary>
    public static void LogException(Exception exception) => LogException(exception, null);

    /// <summary>Logs an exception raised by or about an object.</summary>
    public static void LogException(Exception exception, Object? context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var where = context is null ? "" : $" (in {DescribeContext(context)})";
        Write(new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}{where}", exception));
    }

    /// <summary>Logs a formatted plain message (invariant culture).</summary>
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, Format(format, args), null);

    /// <summary>Logs a formatted warning (invariant culture).</summary>
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, Format(format, args), null);

    /// <summary>Logs a formatted error (invariant culture).</summary>
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, Format(format, args), null);

    /// <summary>Logs an assertion failure when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
        {
            Write(LogType.Assert, message ?? "Assertion failed", null);
        }
    }

    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static void Write(LogType type, object? message, Exception? exception) =>
        Write(new LogEntry(type, message switch
        {
            null => "Null",
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => message.ToString() ?? "",
        }, exception));

    private static void Write(in LogEntry entry)
    {
        var runtime = EngineRuntime.CurrentOrNull;
        if (runtime is null)
        {
            Fallback.Write(entry);
        }
        else
        {
            runtime.log.Write(entry);
        }
    }

    private static string DescribeContext(Object context) => context switch
    {
        Component component when component.owner is not null => $"{component.GetType().Name} on \"{component.owner.GetPath()}\"",
        GameObject gameObject => $"\"{gameObject.GetPath()}\"",
        _ => context.ToString(),
    };
}
