/*
 * Pins the lookup rules of TimeReferencePool: what an empty, unknown or repeated name gives. The
 * tests work on the one pool that GetInstance returns, so what they add stays there for later
 * tests.
 */
using Common.Timer;

namespace Game.Tests.Common;

public class TimeReferencePoolTests
{
    /// <summary>
    /// Names added here carry the PoolTest prefix to keep them apart from other entries of the
    /// shared pool.
    /// </summary>
    private static readonly TimeReferencePool Pool = TimeReferencePool.GetInstance();

    [Fact]
    public void NullOrEmptyNameGivesTheSharedDefaultThatIsNotInTheMap()
    {
        var byEmpty = Pool.Get("");
        Assert.Same(byEmpty, Pool.Get(null));
        Assert.Same(byEmpty, Pool.GetDefault());
        Assert.Equal("Default", byEmpty.Name);
        // The default is reached by an empty or null name, not by its own Name, so this lookup
        // fails unless someone adds "Default".
        Assert.Throws<KeyNotFoundException>(() => Pool.Get("Default"));
    }

    [Fact]
    public void AddAlwaysCreatesAFreshReferenceAndTheLastOneIsLookedUp()
    {
        var first = Pool.Add("PoolTest.GameTimer");
        var second = Pool.Add("PoolTest.GameTimer");
        Assert.NotSame(first, second);
        Assert.Same(second, Pool.Get("PoolTest.GameTimer"));
        Assert.Equal(1f, second.TimeScale);
        Assert.False(second.AffectsGlobalTimeScale);
    }

    [Fact]
    public void UnknownOrNullNamesFailAtTheCall()
    {
        Assert.Throws<KeyNotFoundException>(() => Pool.Get("PoolTest.NeverAdded"));
        Assert.Throws<ArgumentNullException>(() => Pool.Add(null!));
    }
}
