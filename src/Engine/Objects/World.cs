using System.Collections.Concurrent;
using System.Numerics;

namespace Engine;

/// <summary>
/// Everything of one running game: scenes and their objects, time, routines, input, camera, physics queries,
/// services and the frame's draw list. A frame (<see cref="Step"/>) runs in this order:
/// <list type="number">
/// <item>time advances; work posted to the main thread runs; pending scene loads finish; start callbacks of
/// behaviours enabled since the last frame;</item>
/// <item>input events are applied; pointer press and release reach the collider under the pointer; input systems
/// (<see cref="IInputSystem"/>: UI events, then gestures) handle the frame's input;</item>
/// <item>fixed steps (start callbacks first, then fixed updates, 2D bodies, routines waiting for the fixed step);</item>
/// <item>start callbacks of behaviours enabled during the input and fixed steps;</item>
/// <item>updates, then routines, then late updates;</item>
/// <item>systems animate; the draw list is built (sprites sorted, then systems by draw order); then visibility
/// callbacks, which reach disabled behaviours too;</item>
/// <item>routines waiting for the end of the frame; deferred destroys and scene unloads.</item>
/// </list>
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? current;
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> CallbackCache = new();
    private static readonly Predicate<Behaviour> IsDead = b => !b.IsAlive;

    // A destroyed object's entry is emptied at once (so nothing keeps it alive); the holes close once they are a fair
    // share of the list, or when the list is read.
    private readonly List<SceneObject?> objects = new();
    internal readonly TransformStore TransformNodes = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> updaters = new();
    private readonly List<Behaviour> lateUpdaters = new();
    private readonly List<Behaviour> fixedUpdaters = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<object> destroyQueue = new();
    private readonly List<SceneObject> pendingActivation = new();
    // Replaced whole on add, so a system added while the frame walks the arrays never disturbs the walk.
    private IWorldSystem[] systems = [];
    private IInputSystem[] inputSystems = [];
    private long nextObjectId;
    private int suspend;
    private bool anyDead;
    private int deadObjects;
    // Destroyed behaviours stay in their lists (skipped) until they are a fair share of them.
    private int deadBehaviours;
    private bool structuralWork;
    private SceneObject? pressedObject;

    /// <summary>Creates a world and makes it current; without <paramref name="dataFolder"/> the per-user folder is resolved.</summary>
    public World(string baseSceneName = "Base", IClock? clock = null, int? seed = null, string? dataFolder = null)
        : this(EngineOptions.Default with { BaseSceneName = baseSceneName }, clock, seed, dataFolder, configureResources: false) { }

    /// <summary>
    /// Creates a world for a game's options and makes it current: the assets folder they name (if any) is used, and
    /// without <paramref name="dataFolder"/> their per-user folder is resolved.
    /// </summary>
    public World(EngineOptions options, IClock? clock = null, int? seed = null, string? dataFolder = null)
        : this(options, clock, seed, dataFolder, configureResources: true) { }

    private World(EngineOptions options, IClock? clock, int? seed, string? dataFolder, bool configureResources)
    {
        current = this;
        Options = options;
        if (configureResources) Resources.Configure(options);
        var baseSceneName = options.BaseSceneName;
        Clock = clock ?? SystemClock.Instance;
        Random = new RandomSource(seed);
        Time = new GameTime();
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this, baseSceneName);
        Templates = new TemplateRegistry(this);
        Input = new InputState();
        Screen = new ScreenInfo();
        Physics = new Physics2D(this);
        Draw = new DrawList();
        DataFolder = dataFolder ?? Engine.DataFolder.Resolve(options);
    }

    /// <summary>The world whose frame or set-up runs on this thread; game statics reach the engine through it.</summary>
    public static World? Current => current;

    /// <summary>Makes this world current on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>What the game told the engine about itself.</summary>
    public EngineOptions Options { get; }
    public IClock Clock { get; set; }
    public RandomSource Random { get; }
    public GameTime Time { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public Physics2D Physics { get; }
    public ServiceRegistry Services { get; } = new();
    /// <summary>The last frame's draw list.</summary>
    public DrawList Draw { get; }
    /// <summary>The camera that draws world sprites and converts the pointer; the first enabled camera unless set.</summary>
    public Camera? MainCamera
    {
        get => mainCamera is { IsAlive: true } ? mainCamera : mainCamera = FirstActiveCamera();
        set => mainCamera = value;
    }
    private Camera? mainCamera;

    /// <summary>The per-user folder for saves, logs and captures.</summary>
    public string DataFolder { get; set; }
    public bool HasFocus { get; private set; } = true;
    public bool IsQuitting { get; private set; }
    public bool HasQuit { get; private set; }
    /// <summary>Asks the host to capture the next frame to a PNG file (a relative path is in <see cref="DataFolder"/>); set by the host.</summary>
    public Action<string>? ScreenCapture { get; set; }
    /// <summary>Answers whether a screen point is over UI that blocks world pointer events; set by the UI system.</summary>
    public Func<Vector2, bool>? IsOverBlockingUi { get; set; }

    /// <summary>Live objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects
    {
        get
        {
            if (deadObjects > 0) DropDeadObjects();
            return objects!;
        }
    }

    /// <summary>The id the last object made was given; later objects have larger ones.</summary>
    internal long LastObjectId => nextObjectId;

    /// <summary>Live objects made after the given id, newest first (they sit at the end of the list).</summary>
    internal List<SceneObject> ObjectsMadeAfter(long id)
    {
        var made = new List<SceneObject>();
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o == null) continue;
            if (o.Id <= id) break;
            made.Add(o);
        }
        return made;
    }

    public void AddSystem(IWorldSystem system)
    {
        systems = [.. systems.Append(system).OrderBy(s => s.DrawOrder)];
        if (system is not IInputSystem input) return;
        inputSystems = [.. inputSystems.Append(input).OrderBy(s => s.InputOrder)];
    }

    /// <summary>The world's system of a type (the first in draw order), or null; animators ask on every enable and disable.</summary>
    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Creates an object in the active scene (or under a parent).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => new(this, name, parent?.Scene, parent);

    /// <summary>Creates an object at the root of a given scene.</summary>
    public SceneObject CreateObject(string name, Scene scene) => new(this, name, scene, null);

}
