using Common.Singleton;
using Engine;

namespace Game.Tests.Common;

/// <summary>What the test singletons did, in order; reset by each test.</summary>
internal static class SingletonEvents
{
    public static readonly List<string> Log = new();
}

public sealed class SceneSingletonA : MonoSingleton<SceneSingletonA>
{
    protected override void OnDispose() => SingletonEvents.Log.Add("A disposed");
}

public sealed class SceneSingletonB : MonoSingleton<SceneSingletonB>
{
    protected override void OnDispose() => SingletonEvents.Log.Add("B disposed");
}

public sealed class CountingSceneSingleton : MonoSingleton<CountingSceneSingleton>
{
    protected override bool Init()
    {
        SingletonEvents.Log.Add("scene init");
        return true;
    }
}

public sealed class RefusingSingleton : MonoSingleton<RefusingSingleton>
{
    protected override bool Init()
    {
        SingletonEvents.Log.Add("refusing init");
        return false;
    }
}

public sealed class PermanentSingleton : PermanentMonoSingleton<PermanentSingleton>
{
    protected override bool Init()
    {
        SingletonEvents.Log.Add("permanent init");
        return true;
    }

    protected override void OnDispose() => SingletonEvents.Log.Add("permanent disposed");
}

/// <summary>Reads the permanent singleton from its own creation callback, as a component created before it would.</summary>
public sealed class EarlyReader : Behaviour
{
    public PermanentSingleton? Seen;

    protected override void OnCreate() => Seen = PermanentSingleton.Instance;
}

/// <summary>Reads the refusing singleton from its own creation callback, before that singleton's callback runs.</summary>
public sealed class EarlyRefusingReader : Behaviour
{
    protected override void OnCreate() => _ = RefusingSingleton.Instance;
}
