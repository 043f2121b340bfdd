/*
 * Registers 50 observers under one name in a private NotificationCenter, then times a single post
 * that reaches them all.
 */
using BenchmarkDotNet.Attributes;
using Common.Notifications;

namespace Game.Bench;

/// <summary>One post to 50 any-sender observers, with no subscription change during the delivery.</summary>
[MemoryDiagnoser]
public class NotificationBenchmarks
{
    private const string Name = "Bench.Event";
    private const int Observers = 50;

    private readonly NotificationCenter center = new();
    private readonly object sender = new();
    private readonly object argument = "1";

    private sealed class Observer
    {
        public int Count;

        public void OnEvent(object? sender, object? e) => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        // Each registration gets its own Observer, so the center holds 50 distinct delegates; no
        // sender is named, so the sender passed later does not matter.
        for (var i = 0; i < Observers; i++) center.AddObserver(new Observer().OnEvent, Name);
    }

    [Benchmark]
    public void PostToFiftyObservers() => center.PostNotification(Name, sender, argument);
}
