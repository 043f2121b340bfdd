using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Work handed to the main thread; a world runs it at the start of its next frame. Work posted while a world is
/// current on the posting thread runs in that world only, so that several worlds (parallel tests) never run
/// each other's work; work posted from elsewhere runs in whichever world steps next.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(World? World, Action Action)> Pending = new();

    public static void Post(Action action) => Pending.Enqueue((World.Current, action));

    /// <summary>Hands work to a given world's main thread, for work that finishes on another thread.</summary>
    public static void Post(World? world, Action action) => Pending.Enqueue((world, action));

    public static bool HasPending => !Pending.IsEmpty;

    /// <summary>Runs, for the current world, what was posted before this call; work posted while running waits for the next call.</summary>
    public static void RunPending() => RunPending(World.Current);

    internal static void RunPending(World? world)
    {
        var count = Pending.Count;
        for (var i = 0; i < count && Pending.TryDequeue(out var item); i++)
        {
            if (item.World != null && item.World != world)
            {
                // Another world's work waits for that world, unless it has ended.
                if (!item.World.HasQuit) Pending.Enqueue(item);
                continue;
            }
            try { item.Action(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
