/*
 * Shows that work posted to the main thread runs in order, and only in the world of the thread
 * that posted it.
 */
namespace Engine.Tests;

public class MainThreadTests
{
    [Fact]
    public void PostedWorkRunsInOrderInItsOwnWorld_WhileAnotherWorldStepsOnAnotherThread()
    {
        using var host = new HeadlessHost();
        var ran = new List<int>();
        for (var i = 0; i < 2000; i++)
        {
            var n = i;
            MainThread.Post(() => ran.Add(n));
        }

        var stop = false;
        var otherRan = 0;
        // Makes sure the other world has stepped once while the 2000 actions are still waiting.
        using var stepping = new ManualResetEventSlim();
        var other = new Thread(() =>
        {
            using var otherHost = new HeadlessHost();
            MainThread.Post(() => otherRan++);
            otherHost.Frame();
            stepping.Set();
            while (!Volatile.Read(ref stop)) otherHost.Frame();
        });
        other.Start();
        stepping.Wait();
        host.Frame();
        Volatile.Write(ref stop, true);
        // After the join, otherRan can be read without a race.
        other.Join();

        Assert.Equal(Enumerable.Range(0, 2000), ran);
        Assert.Equal(1, otherRan);
    }
}
