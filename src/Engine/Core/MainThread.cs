using System.Collections.Concurrent;

namespace Engine;

/// <summary>Work handed to the main thread; the world runs it at the start of its next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    public static void Post(Action action) => Pending.Enqueue(action);

    public static bool HasPending => !Pending.IsEmpty;

    /// <summary>Runs what was posted before this call; work posted while running waits for the next call.</summary>
    public static void RunPending()
    {
        var count = Pending.Count;
        for (var i = 0; i < count && Pending.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
