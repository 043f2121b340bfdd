using System;
using System.Diagnostics;
using System.Globalization;
using Engine;
using EngineLog = Engine.Log;

/// <summary>
/// Development log and assertions. Every call exists only in development builds (DEVELOPMENT_BUILD): elsewhere the
/// compiler drops the call together with the evaluation of its arguments.
/// </summary>
public class Commons
{
    private const string Symbol = "DEVELOPMENT_BUILD";

    /// <summary>Logs the message's text.</summary>
    [Conditional(Symbol)]
    public static void Log(object? message) => EngineLog.Info(Text(message));

    /// <summary>Logs the formatted text.</summary>
    [Conditional(Symbol)]
    public static void Log(string format, params object?[] args) => EngineLog.Info(Format(format, args));

    /// <summary>Logs a warning that refers to an engine object.</summary>
    [Conditional(Symbol)]
    public static void LogWarning(object? message, object? context) => EngineLog.Warning(Text(message), context);

    /// <summary>Logs a formatted warning that refers to an engine object.</summary>
    [Conditional(Symbol)]
    public static void LogWarning(object? context, string format, params object?[] args) =>
        EngineLog.Warning(Format(format, args), context);

    /// <summary>Logs a warning when the condition is false.</summary>
    [Conditional(Symbol)]
    public static void Warning(bool condition, object? message)
    {
        if (!condition) EngineLog.Warning(Text(message));
    }

    /// <summary>Logs a warning that refers to an engine object when the condition is false.</summary>
    [Conditional(Symbol)]
    public static void Warning(bool condition, object? message, object? context)
    {
        if (!condition) EngineLog.Warning(Text(message), context);
    }

    /// <summary>Logs a formatted warning when the condition is false; the text is formatted only then.</summary>
    [Conditional(Symbol)]
    public static void Warning(bool condition, object? context, string format, params object?[] args)
    {
        if (!condition) EngineLog.Warning(Format(format, args), context);
    }

    /// <summary>Raises <see cref="EngineException"/> when the condition is false.</summary>
    [Conditional(Symbol)]
    public static void Assert(bool condition)
    {
        if (!condition) throw new EngineException();
    }

    /// <summary>Raises <see cref="EngineException"/> with the message when the condition is false.</summary>
    [Conditional(Symbol)]
    public static void Assert(bool condition, string message)
    {
        if (!condition) throw new EngineException(message);
    }

    /// <summary>Raises <see cref="EngineException"/> with the formatted text when the condition is false.</summary>
    [Conditional(Symbol)]
    public static void Assert(bool condition, string format, params object?[] args)
    {
        if (!condition) throw new EngineException(Format(format, args));
    }

    private static string Text(object? message) => message?.ToString() ?? "Null";

    // A text passed without arguments is a message, not a format: braces in it must not make the call fail.
    private static string Format(string format, object?[] args) =>
        args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
}
