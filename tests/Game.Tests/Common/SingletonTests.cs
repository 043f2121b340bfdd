/*
 * Checks the lifecycle of scene-bound and permanent singletons: lookup, creation, initialisation,
 * registration with the manager and disposal. Each test drives a headless world and then reads the
 * shared event log, where the fixture singletons record their Init and OnDispose calls in order.
 * Scene builders run through LoadScene, whose frame completes the load, so creation callbacks have
 * run by the time it returns.
 */
using Common.Singleton;
using Engine;

namespace Game.Tests.Common;

public sealed class SingletonTests : IDisposable
{
    private const string Level = "Level";
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The log is static and outlives a test, so it is cleared in the constructor, which xUnit runs
    /// before each test.
    /// </summary>
    public SingletonTests() => SingletonEvents.Log.Clear();

    public void Dispose() => host.Dispose();

    private World World => host.World;

    private int ObjectsNamed(string name) => World.Objects.Count(o => o.IsAlive && o.Name == name);

    /// <summary>Loads a scene built by the given code and runs the frame that finishes the load.</summary>
    private void LoadScene(Action<Scene> build)
    {
        World.Scenes.Register(Level, build);
        World.Scenes.Load(Level);
        host.Frame();
    }

    [Fact]
    public void SceneBoundLookupCreatesOneNamedObjectAndAManagerThatRegistersIt()
    {
        var first = SceneSingletonA.Instance;
        Assert.NotNull(first);
        Assert.Same(first, SceneSingletonA.Instance);
        // A created object is named "~" plus the full type name. The first lookup makes two
        // objects, the singleton's and the manager's, and the second lookup adds none.
        Assert.Equal(1, ObjectsNamed("~Game.Tests.Common.SceneSingletonA"));
        Assert.Equal(1, ObjectsNamed("~Common.Singleton.SingletonManager"));

        host.Quit();
        Assert.Equal(["A disposed"], SingletonEvents.Log);
    }

    [Fact]
    public void SceneBoundLookupRegistersTheNewInstanceWithTheManager()
    {
        var created = SceneSingletonA.Instance!;
        var manager = SingletonManager.Instance!;

        // Only a registered singleton goes down with the manager while its own object still runs.
        manager.Dispose();
        Assert.True(created.Disposed);
        Assert.True(created.Object.ActiveInHierarchy);
        Assert.Equal(["A disposed"], SingletonEvents.Log);
    }

    [Fact]
    public void LookupTakesTheComponentAlreadyInTheScene()
    {
        SceneSingletonA? placed = null;
        LoadScene(_ => placed = new SceneObject("Placed").AddComponent<SceneSingletonA>());

        Assert.Same(placed, SceneSingletonA.Instance);
        Assert.Equal(0, ObjectsNamed("~Game.Tests.Common.SceneSingletonA"));
    }

    [Fact]
    public void PermanentLookupCreatesABracketedObjectThatSurvivesSceneChangesAndRegistersNothing()
    {
        LoadScene(_ => new SceneObject("Scenery"));
        var permanent = PermanentSingleton.Instance!;
        Assert.Equal("~[Game.Tests.Common.PermanentSingleton]", permanent.Object.Name);

        // Unloading the scene that was loaded at the time of the lookup must not take the
        // permanent object with it.
        World.Scenes.Unload(Level);
        host.Frame();
        Assert.True(permanent.IsAlive);
        Assert.Same(permanent, PermanentSingleton.Instance);
        Assert.Null(World.FindObjectOfType<SingletonManager>(includeInactive: true));
    }

    [Fact]
    public void ASecondPermanentComponentDestroysItsObjectAndASecondSceneBoundOneStays()
    {
        var permanent = PermanentSingleton.Instance;
        var scoped = SceneSingletonA.Instance;

        // The extra permanent component takes its whole object down at once, while the extra
        // scene-bound one lives on without becoming the instance.
        var extraPermanent = new SceneObject("Extra permanent");
        extraPermanent.AddComponent<PermanentSingleton>();
        var extraScoped = new SceneObject("Extra scoped").AddComponent<SceneSingletonA>();

        Assert.False(extraPermanent.IsAlive);
        Assert.True(extraScoped.IsAlive);
        Assert.Same(permanent, PermanentSingleton.Instance);
        Assert.Same(scoped, SceneSingletonA.Instance);
        // One init and one disposal: the first component was initialised, and the duplicate was
        // disposed without its Init being run.
        Assert.Equal(["permanent init", "permanent disposed"], SingletonEvents.Log);
    }

    [Fact]
    public void PermanentComponentFoundByALookupBeforeItsCreationCallbackStaysTheInstance()
    {
        EarlyReader? reader = null;
        PermanentSingleton? placed = null;
        LoadScene(_ =>
        {
            var o = new SceneObject("DataController");
            // The reader is added first so that its creation callback runs before the singleton's
            // own. Its lookup finds and initialises the placed component; the later callback must
            // then neither take the component for a duplicate nor run Init again.
            reader = o.AddComponent<EarlyReader>();
            placed = o.AddComponent<PermanentSingleton>();
        });

        Assert.Same(placed, reader!.Seen);
        Assert.True(placed!.IsAlive);
        Assert.False(placed.Disposed);
        Assert.Same(placed, PermanentSingleton.Instance);
        Assert.Equal("DataController", placed.Object.Name);
        Assert.Equal(["permanent init"], SingletonEvents.Log);
    }

    [Fact]
    public void LookupsFromASceneBuilderInitialiseEachNewInstanceOnceAndKeepItActive()
    {
        PermanentSingleton? permanent = null;
        CountingSceneSingleton? scoped = null;
        // Starts at -1 so that a builder that never ran fails the check. Taken inside the builder,
        // a count of 2 shows that the lookups ran Init themselves, and the log afterwards shows
        // that the creation callbacks did not repeat it.
        var initsDuringBuild = -1;
        LoadScene(_ =>
        {
            permanent = PermanentSingleton.Instance;
            scoped = CountingSceneSingleton.Instance;
            initsDuringBuild = SingletonEvents.Log.Count;
        });

        Assert.Equal(2, initsDuringBuild);
        Assert.Equal(["permanent init", "scene init"], SingletonEvents.Log);
        Assert.Same(permanent, PermanentSingleton.Instance);
        Assert.Same(scoped, CountingSceneSingleton.Instance);
        // Both lookups were made while Level was being built, yet the permanent object belongs to
        // the base scene and the scoped one to Level.
        Assert.Same(World.Scenes.BaseScene, permanent!.Object.Scene);
        Assert.Equal(Level, scoped!.Object.Scene.Name);
        Assert.True(permanent.Object.ActiveInHierarchy && scoped.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Disposal runs backwards through the registry. Registration in the order A, B gives B, A; a
    /// manager that lists B, A gives A, B.
    /// </summary>
    public static TheoryData<bool, string[]> DisposalOrders => new()
    {
        { false, ["B disposed", "A disposed"] },
        { true, ["A disposed", "B disposed"] },
    };

    [Theory]
    [MemberData(nameof(DisposalOrders))]
    public void QuitDisposesTheRegistryInReverseOrderOnce(bool managerListsBThenA, string[] expected)
    {
        SingletonManager? manager = null;
        SceneSingletonA? a = null;
        LoadScene(_ =>
        {
            // The manager comes first so that the singletons' registrations find it rather than create one.
            manager = new SceneObject("Managers").AddComponent<SingletonManager>();
            a = new SceneObject("A").AddComponent<SceneSingletonA>();
            var b = new SceneObject("B").AddComponent<SceneSingletonB>();
            if (managerListsBThenA) manager.initOrder = [b, a];
        });

        host.Quit();
        Assert.Equal(expected, SingletonEvents.Log);
        Assert.True(manager!.Disposed);

        // A further Dispose after the quit must not run OnDispose a second time.
        a!.Dispose();
        Assert.Equal(expected, SingletonEvents.Log);
    }

    [Fact]
    public void SceneBoundSingletonDisabledWithoutAManagerDisposesItselfAndTheNextLookupLooksAgain()
    {
        var first = SceneSingletonA.Instance!;
        // With the manager gone, disabling the object is what disposes the singleton, since no
        // registry is left to do it later.
        SingletonManager.DestroyInstance();
        Assert.False(SingletonManager.HasInstance);

        first.Object.SetActive(false);
        Assert.True(first.Disposed);
        // Checked before the next Instance lookup, because that lookup creates a new component.
        Assert.False(SceneSingletonA.HasInstance);
        Assert.Equal(["A disposed"], SingletonEvents.Log);

        var second = SceneSingletonA.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void LookupRightAfterADisposeGivesAFreshComponentNotTheOneOnItsWayOut()
    {
        var first = SceneSingletonA.Instance!;
        first.Dispose();
        var second = SceneSingletonA.Instance!;

        Assert.NotSame(first, second);
        Assert.False(second.Disposed);
        // Lets any pending removal of the first component finish, which must not clear the
        // reference to the second.
        host.Frame();
        Assert.True(SceneSingletonA.HasInstance);
        Assert.Same(second, SceneSingletonA.Instance);
    }

    [Fact]
    public void ADisposedInstanceOnItsWayOutDoesNotHideAnotherComponentOfTheClass()
    {
        var first = SceneSingletonA.Instance!;
        var extra = new SceneObject("Extra").AddComponent<SceneSingletonA>();
        first.Dispose();

        Assert.Same(extra, SceneSingletonA.Instance);
        // The one object counted is the first singleton's own, still alive at this point; the
        // lookup took the extra component instead of creating another.
        Assert.Equal(1, ObjectsNamed("~Game.Tests.Common.SceneSingletonA"));
    }

    [Fact]
    public void SceneBoundSingletonDisabledWithAManagerStays()
    {
        // The lookup also created a manager, so disabling the object leaves disposal to that
        // manager.
        var first = SceneSingletonA.Instance!;
        first.Object.SetActive(false);
        Assert.False(first.Disposed);
        Assert.Empty(SingletonEvents.Log);
    }

    [Fact]
    public void DestroyInstanceRemovesTheObjectWithoutDisposingAndDoesNothingWithoutAnInstance()
    {
        // Nothing has been created yet, so this call must pass without effect.
        SceneSingletonB.DestroyInstance();
        var a = SceneSingletonA.Instance!;

        SceneSingletonA.DestroyInstance();
        Assert.False(a.Object.IsAlive);
        Assert.False(SceneSingletonA.HasInstance);
        Assert.False(a.Disposed);
        Assert.Empty(SingletonEvents.Log);
    }

    [Fact]
    public void InitReturningFalseDisposesTheComponentAndTheLookupReportsTheFailure()
    {
        using var _ = Log.Capture(out var log);
        // The failed Init turns the lookup into null plus one error line. After the next frame the
        // search, which includes inactive objects, finds no leftover component.
        Assert.Null(RefusingSingleton.Instance);
        Assert.False(RefusingSingleton.HasInstance);
        var error = Assert.Single(log, e => e.Level == LogLevel.Error);
        Assert.Equal("Problem during the creation of Game.Tests.Common.RefusingSingleton", error.Message);

        host.Frame();
        Assert.Null(World.FindObjectOfType<RefusingSingleton>(includeInactive: true));
    }

    [Fact]
    public void ComponentThatRefusedALookupBeforeItsCreationCallbackDoesNotBecomeTheInstanceThen()
    {
        using var _ = Log.Capture(out var log);
        World.Scenes.Register(Level, scene =>
        {
            var o = new SceneObject("Refusing");
            o.AddComponent<EarlyRefusingReader>();
            o.AddComponent<RefusingSingleton>();
        });
        World.Scenes.Load(Level);
        // Starts as true so that the test also fails if SceneLoaded is not raised. The handler
        // reads the state right after the load, before a later lookup could alter it.
        var hadInstanceAfterCallbacks = true;
        World.Scenes.SceneLoaded += scene => hadInstanceAfterCallbacks = RefusingSingleton.HasInstance;
        host.Frame();

        Assert.False(hadInstanceAfterCallbacks);
        // The reader's lookup ran Init and was refused. The component's own callback comes
        // afterwards and must not try Init again or claim the instance.
        Assert.Equal(["refusing init"], SingletonEvents.Log);
        Assert.Single(log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void RegisteringAfterTheQuitTimeDisposalIsIgnored()
    {
        var a = SceneSingletonA.Instance!;
        host.Quit();

        // A registration normally finds or creates a manager; after the quit it must not bring one
        // back.
        SingletonManager.Register(a);
        Assert.Null(World.FindObjectOfType<SingletonManager>(includeInactive: true));
    }
}
