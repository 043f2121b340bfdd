using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Tells, before the window is opened, why no window could be: raylib does not survive a failed start of its window
/// system on Linux. The check opens no connection to the X server: closing a server's only connection makes a fresh
/// server reset, and a window opened during that reset fails. A local display is found by its socket, a remote one
/// by a TCP connect to its port.
/// </summary>
internal static class DisplayCheck
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private const int FirstTcpPort = 6000;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(3);

    /// <summary>Where an X display listens: a local socket path, or a TCP host and port.</summary>
    internal readonly record struct Address(string? SocketPath, string? Host, int Port);

    /// <summary>Why no window can open, or null when a display is there (or on other systems, where raylib reports it).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "The X client library (libX11.so.6) is missing; install it to open a window.";
        NativeLibrary.Free(x11);
        return Problem(Environment.GetEnvironmentVariable("DISPLAY"), LocalSocketExists, TcpAnswers);
    }

    /// <summary>The check over a DISPLAY value, with the probes for a local socket and a TCP port given.</summary>
    internal static string? Problem(string? display, Func<string, bool> socketExists, Func<string, int, bool> tcpAnswers)
    {
        if (string.IsNullOrWhiteSpace(display))
            return "No display is set (DISPLAY is empty); start the game in a desktop session or under xvfb-run.";
        if (Parse(display) is not { } address) return $"The display name '{display}' cannot be read.";
        var answers = address.SocketPath != null ? socketExists(address.SocketPath) : tcpAnswers(address.Host!, address.Port);
        return answers ? null : $"The display '{display}' does not answer.";
    }

    /// <summary>
    /// Reads "[host]:number[.screen]". No host or "unix" is the local socket; a host that is a path (a launchd
    /// socket) is that file; any other host is TCP on port 6000 + number.
    /// </summary>
    internal static Address? Parse(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        var number = dot < 0 ? rest : rest[..dot];
        if (!int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)) return null;
        if (host.StartsWith('/')) return new Address(display, null, 0);
        if (host is "" or "unix") return new Address($"{SocketFolder}/X{n}", null, 0);
        if (host.EndsWith(':')) return null; // DECnet, which no current server speaks
        if (host.StartsWith('[') && host.EndsWith(']')) host = host[1..^1];
        return n <= ushort.MaxValue - FirstTcpPort ? new Address(null, host, FirstTcpPort + n) : null;
    }

    // A server may listen on the file or only on Linux's abstract name of the same path.
    private static bool LocalSocketExists(string path)
    {
        if (File.Exists(path) || Directory.Exists(path)) return true;
        try
        {
            var abstractName = "@" + path;
            return File.ReadLines("/proc/net/unix").Any(line => line.EndsWith(" " + abstractName, StringComparison.Ordinal));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static bool TcpAnswers(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(ConnectTimeout) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException) { return false; }
    }
}
