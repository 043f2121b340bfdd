using System;
using System.Buffers;
using System.Collections.Generic;
using System.Threading;
using Engine;

namespace Garden.Main.Controller;

/// <summary>
/// Writes save snapshots on one background writer, one at a time and in the order they were submitted. The main
/// thread serialises into <see cref="Front"/> and submits it; a snapshot still waiting when a newer one comes is
/// dropped, so the newest always wins and an older one is never written after a newer. What the writes report
/// (their log entries, the start of a run of failures) is handed back to the main thread.
/// </summary>
public sealed class SaveWriter : IThreadPoolWorkItem
{
    private const int InitialBytes = 64 * 1024;
    private readonly object gate = new();
    private readonly World world;
    private readonly Action onFailing;
    private readonly Action deliver;
    // Three buffers take turns: the front one is the main thread's, the pending one waits under the gate,
    // the writing one belongs to the writer.
    private ArrayBufferWriter<byte> pending = new(InitialBytes);
    private ArrayBufferWriter<byte> writing = new(InitialBytes);
    private SaveFile? pendingFile;
    private bool hasPending;
    private bool running;
    private long completed;
    // Touched by the writer only (one at a time, ordered by the gate).
    private bool failing;
    private readonly List<Outcome> outcomes = new();
    private bool deliveryPosted;

    /// <param name="world">The world whose main thread gets the outcomes.</param>
    /// <param name="onFailing">Called on the main thread when saving starts to fail after working (or from the first write).</param>
    public SaveWriter(World world, Action onFailing)
    {
        this.world = world;
        this.onFailing = onFailing;
        deliver = Deliver;
    }

    /// <summary>The main thread's buffer: cleared and filled with the snapshot's UTF-8 text before each <see cref="Submit"/>.</summary>
    public ArrayBufferWriter<byte> Front { get; private set; } = new(InitialBytes);

    /// <summary>Writes finished so far, whether they worked or not.</summary>
    public long Completed
    {
        get { lock (gate) return completed; }
    }

    /// <summary>Whether a write is in flight or waiting.</summary>
    public bool IsBusy
    {
        get { lock (gate) return running; }
    }

    /// <summary>Hands the front buffer's text to the writer for <paramref name="file"/>; the front buffer is replaced.</summary>
    public void Submit(SaveFile file)
    {
        lock (gate)
        {
            (Front, pending) = (pending, Front);
            pendingFile = file;
            hasPending = true;
            if (running) return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// Waits until nothing is in flight or waiting, at most <paramref name="timeout"/>, then hands out on this thread
    /// what the finished writes reported. False when the writer was still busy.
    /// </summary>
    public bool WaitForWrites(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        bool idle;
        lock (gate)
        {
            while (running)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0) break;
                Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
            }
            idle = !running;
        }
        Deliver();
        return idle;
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            SaveFile file;
            lock (gate)
            {
                if (!hasPending)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                (pending, writing) = (writing, pending);
                file = pendingFile!;
                pendingFile = null;
                hasPending = false;
            }
            var worked = Write(file, writing, out var report);
            var post = false;
            lock (gate)
            {
                completed++;
                var failingNow = !worked && !failing;
                failing = !worked;
                if (report != null || failingNow)
                {
                    outcomes.Add(new Outcome(report, failingNow));
                    post = !deliveryPosted;
                    deliveryPosted = true;
                }
            }
            if (post) MainThread.Post(world, deliver);
        }
    }

    private static bool Write(SaveFile file, ArrayBufferWriter<byte> text, out LogEntry? report)
    {
        try { return file.Write(text.WrittenSpan, out report); }
        catch (Exception e)
        {
            // Nothing may escape a pool thread; an unexpected error is a failed save like any other.
            report = new LogEntry(LogLevel.Error, $"Saving '{file.Path}' failed, the previous save is kept: {e}", null);
            return false;
        }
    }

    // One outcome at a time, so that a handler that saves again cannot disturb the hand-out.
    private void Deliver()
    {
        while (true)
        {
            Outcome outcome;
            lock (gate)
            {
                if (outcomes.Count == 0)
                {
                    deliveryPosted = false;
                    return;
                }
                outcome = outcomes[0];
                outcomes.RemoveAt(0);
            }
            if (outcome.Report is { } entry) Log.Write(entry.Level, entry.Message, entry.Context);
            if (outcome.StartsFailing) onFailing();
        }
    }

    private readonly record struct Outcome(LogEntry? Report, bool StartsFailing);
}
