using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Work handed to the main thread; a world runs it at the start of its next frame, in the order it was posted.
/// Work posted while a world is current on the posting thread runs in that world only, so that several worlds
/// (parallel tests) never run each other's work; work posted from elsewhere runs in whichever world steps next.
/// </summary>
public static class MainThread
{
    // One queue per world keeps each world's work in posting order however many worlds step at once.
    private static readonly ConditionalWeakTable<World, ConcurrentQueue<Action>> PerWorld = new();
    private static readonly ConcurrentQueue<Action> Anywhere = new();

    public static void Post(Action action) => Post(World.Current, action);

    /// <summary>Hands work to a given world's main thread, for work that finishes on another thread.</summary>
    public static void Post(World? world, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        (world == null ? Anywhere : PerWorld.GetOrCreateValue(world)).Enqueue(action);
    }

    /// <summary>Whether work waits for the current world (or for any world).</summary>
    public static bool HasPending =>
        !Anywhere.IsEmpty || (World.Current is { } world && PerWorld.TryGetValue(world, out var queue) && !queue.IsEmpty);

    /// <summary>Runs, for the current world, what was posted before this call; work posted while running waits for the next call.</summary>
    public static void RunPending() => RunPending(World.Current);

    internal static void RunPending(World? world)
    {
        if (world != null && PerWorld.TryGetValue(world, out var own)) Drain(own);
        Drain(Anywhere);
    }

    private static void Drain(ConcurrentQueue<Action> queue)
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
