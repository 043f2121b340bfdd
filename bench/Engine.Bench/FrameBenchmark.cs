/*
 * Builds the same scene twice, once as engine objects in a World and once as flat arrays in
 * MinimalLoop, and times one frame of each. Both builds visit a root and then its children, with
 * the same indexes, positions and routine budget, so a given object does the same kind of work on
 * both sides. A change to Spawn, Mover or LateMover therefore needs its counterpart in
 * MinimalLoop.Add, Actor or StateRoutine, or the ratio to the baseline loses its meaning. Both
 * sides are warmed up before anything is measured.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Engine.Bench;

/// <summary>
/// One frame of a busy scene: a quarter of the objects are roots with three children each, every one with a sprite and
/// an updating behaviour that moves it, a quarter of them also with a late update, and a quarter as many running
/// routines as objects (half waiting a frame, half waiting timed waits). Everything stays in view. The baseline is a
/// minimal hand-written loop doing the same work: virtual updates, world matrices from a parent array, state-machine
/// routines and sprite entries written into a preallocated array in a presorted order. Goals: at most 3x the loop at
/// 2,000 objects, a cost per object at 32,000 within 1.3x of that at 500, and no allocation.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int ChildrenPerRoot = 3;
    private const float FrameSeconds = 1f / 60f;
    /// <summary>
    /// At 1/60 s a frame this is two simulated seconds, so first-time work falls outside the
    /// measurement.
    /// </summary>
    private const int WarmUpFrames = 120;

    [Params(500, 2_000, 8_000, 32_000)]
    public int Objects { get; set; }

    private World world = null!;
    private MinimalLoop loop = null!;

    [GlobalSetup]
    public void SetUp()
    {
        world = new World(dataFolder: Path.GetTempPath(), seed: 1);
        world.CreateObject("Camera").AddComponent<Camera>();
        var texture = new Texture("Bench/Square", "", 20, 20);
        var sprite = new Sprite("Bench/Square", texture, new Rect(0, 0, 20, 20), new Vector2(0.5f, 0.5f));
        var roots = Objects / (ChildrenPerRoot + 1);
        // A budget that Spawn counts down, so the first quarter of the objects created get a
        // routine. With 500 objects there are 125 roots, 375 children and 125 routines, which are
        // used up by the time root 31 is made.
        var routinesLeft = Objects / 4;
        for (var i = 0; i < roots; i++)
        {
            var root = Spawn(world.CreateObject($"Plot {i}"), sprite, i, ref routinesLeft);
            root.Transform.LocalPosition = RootPosition(i);
            for (var c = 0; c < ChildrenPerRoot; c++)
                Spawn(world.CreateObject($"Leaf {i}.{c}", root), sprite, i * ChildrenPerRoot + c, ref routinesLeft)
                    .Transform.LocalPosition = ChildPosition(c);
        }
        for (var i = 0; i < WarmUpFrames; i++) world.Step(FrameSeconds);

        loop = new MinimalLoop(Objects, roots, ChildrenPerRoot, texture, sprite);
        for (var i = 0; i < WarmUpFrames; i++) loop.Frame(FrameSeconds);
    }

    /// <summary>
    /// Lays roots out in 25 columns and 20 rows, with x from -9 to 9 and y from -5 to 4.5; root 30
    /// lands at (-5.25, -4.5, 2). From root 500 on the x and y values repeat, so larger scenes
    /// stack up inside the view instead of growing out of it.
    /// </summary>
    internal static Vector3 RootPosition(int i) => new(-9 + i % 25 * 0.75f, -5 + i / 25 % 20 * 0.5f, i % 7);
    internal static Vector3 ChildPosition(int c) => new(0.2f * c, 0.1f, -0.1f);

    private static SceneObject Spawn(SceneObject o, Sprite sprite, int index, ref int routinesLeft)
    {
        o.AddComponent<SpriteRenderer>().Sprite = sprite;
        // Every fourth index gets the late update. Roots and children are numbered separately, a
        // child's index being i * 3 + c, so both groups contain late movers.
        var mover = index % 4 == 0 ? o.AddComponent<LateMover>() : o.AddComponent<Mover>();
        mover.Phase = index * 0.1f;
        // The decrement runs for every object, so the budget goes below zero once spent and the
        // comparison stays false. Even indexes count each frame, odd ones use the timed waits.
        if (routinesLeft-- > 0) mover.StartRoutine(index % 2 == 0 ? mover.EveryFrame() : mover.Timed());
        return o;
    }

    [Benchmark(Baseline = true, Description = "Minimal loop")]
    public int Loop() => loop.Frame(FrameSeconds);

    [Benchmark(Description = "Engine frame")]
    public void Frame() => world.Step(FrameSeconds);

    /// <summary>Sways its object a little every frame, and counts in its routines.</summary>
    public class Mover : Behaviour
    {
        /// <summary>
        /// Static, so that yielding a wait creates no object during the measured frames.
        /// </summary>
        private static readonly WaitSeconds Short = new(0.05f);
        private static readonly WaitSeconds Long = new(0.2f, realTime: true);
        public float Phase;
        public int Ticks;

        protected internal override void OnUpdate()
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { Y = p.Y + MathF.Sin((float)World.Time.Elapsed + Phase) * 0.001f };
        }

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public IEnumerator Timed()
        {
            while (true)
            {
                yield return Short;
                Ticks++;
                yield return Long;
            }
        }
    }

    public sealed class LateMover : Mover
    {
        protected internal override void OnLateUpdate() => Ticks++;
    }
}

/// <summary>The frame's work written by hand over flat arrays, as the measure of what the work itself costs.</summary>
internal sealed class MinimalLoop
{
    private readonly Actor[] actors;
    private readonly Actor[] lateActors;
    /// <summary>
    /// Holds only the actors that override LateUpdate, so the late pass makes no empty virtual
    /// calls.
    /// </summary>
    private readonly StateRoutine[] routines;
    private readonly int[] parent;
    private readonly Vector3[] local;
    private readonly Matrix3x2[] world;
    private readonly float[] worldZ;
    /// <summary>
    /// Slots from the largest world Z to the smallest, equal depths by slot. It stays valid because
    /// updates change only Y.
    /// </summary>
    private readonly int[] drawOrder;
    private readonly DrawCommand[] entries;
    private readonly Texture texture;
    private readonly Sprite sprite;
    private double elapsed;
    private long frame;

    public MinimalLoop(int objects, int roots, int childrenPerRoot, Texture texture, Sprite sprite)
    {
        this.texture = texture;
        this.sprite = sprite;
        actors = new Actor[objects];
        parent = new int[objects];
        local = new Vector3[objects];
        world = new Matrix3x2[objects];
        worldZ = new float[objects];
        entries = new DrawCommand[objects];
        var late = new List<Actor>();
        var routineList = new List<StateRoutine>();
        var routinesLeft = objects / 4;
        var n = 0;
        for (var i = 0; i < roots; i++)
        {
            var root = n;
            // A root takes its slot before its children do, so a parent's slot is always lower
            // than its child's. The single forward passes over worldZ and world rely on that.
            Add(n++, -1, FrameBenchmark.RootPosition(i), i);
            for (var c = 0; c < childrenPerRoot; c++) Add(n++, root, FrameBenchmark.ChildPosition(c), i * childrenPerRoot + c);
        }
        lateActors = [.. late];
        routines = [.. routineList];
        // Drops slots left empty when the object count is not a multiple of the group size: 10
        // objects make 2 roots and 8 actors. Frame would otherwise meet null actors.
        Array.Resize(ref actors, n);
        for (var i = 0; i < n; i++) worldZ[i] = local[i].Z + (parent[i] < 0 ? 0 : worldZ[parent[i]]);
        // Sorted once: nothing here changes order.
        drawOrder = Enumerable.Range(0, n).OrderByDescending(i => worldZ[i]).ThenBy(i => i).ToArray();
        return;

        void Add(int slot, int parentSlot, Vector3 position, int index)
        {
            parent[slot] = parentSlot;
            local[slot] = position;
            var actor = index % 4 == 0 ? new LateActor() : new Actor();
            actor.Slot = slot;
            actor.Phase = index * 0.1f;
            actors[slot] = actor;
            if (actor is LateActor) late.Add(actor);
            if (routinesLeft-- > 0) routineList.Add(new StateRoutine(actor, index % 2 == 0));
        }
    }

    /// <summary>
    /// Time advances first, then come updates, routines and late updates, and only then the
    /// matrices, so the drawn positions include this frame's movement. Returns how many entries
    /// were written.
    /// </summary>
    public int Frame(float seconds)
    {
        elapsed += seconds;
        frame++;
        foreach (var a in actors) a.Update(this);
        foreach (var r in routines) r.Step(elapsed);
        foreach (var a in lateActors) a.LateUpdate();

        for (var i = 0; i < actors.Length; i++)
        {
            var p = local[i];
            var m = Matrix3x2.CreateTranslation(p.X, p.Y);
            // The local matrix stands on the left, so it applies before the parent's. With
            // translations only, M31 and M32 end up as the world position.
            world[i] = parent[i] < 0 ? m : m * world[parent[i]];
        }

        // A view 10.8 units high on 1080 pixels gives 0.01 units per pixel. World (1, 2) becomes
        // pixel (1060, 340), because Y points up in the world and down on the screen.
        const float unitsPerPixel = 2 * 5.4f / 1080f;
        var halfWidth = 5.4f * 1920f / 1080f;
        var view = new Rect(-halfWidth, -5.4f, halfWidth * 2, 10.8f);
        var size = sprite.WorldSize / unitsPerPixel;
        var origin = new Vector2(sprite.Pivot.X * size.X, (1 - sprite.Pivot.Y) * size.Y);
        // The full diagonal of the sprite: no corner lies further from a pivot inside the sprite,
        // so the cull test cannot drop a visible one.
        var radius = sprite.WorldSize.Length();
        var count = 0;
        foreach (var i in drawOrder)
        {
            var m = world[i];
            if (!new Rect(m.M31 - radius, m.M32 - radius, radius * 2, radius * 2).Overlaps(view)) continue;
            // Entries are overwritten from index 0 each frame, so only the first count of them
            // belong to the current one.
            entries[count++] = new DrawCommand
            {
                Kind = DrawKind.Sprite, Texture = texture, Source = sprite.Region,
                Position = new Vector2(m.M31 / unitsPerPixel + 960, 540 - m.M32 / unitsPerPixel),
                Size = size, Tint = Color.White, Origin = origin, SourceName = actors[i].Name,
            };
        }
        return count;
    }

    private double Elapsed => elapsed;

    private class Actor
    {
        public int Slot;
        public float Phase;
        public int Ticks;
        public string Name = "Actor";

        public virtual void Update(MinimalLoop loop)
        {
            ref var p = ref loop.local[Slot];
            // The sine steps largely cancel out: at 60 frames a second the drift stays within
            // about 0.12 units, which keeps the actor in view.
            p.Y += MathF.Sin((float)loop.Elapsed + Phase) * 0.001f;
        }

        public virtual void LateUpdate() { }
    }

    private sealed class LateActor : Actor
    {
        public override void LateUpdate() => Ticks++;
    }

    /// <summary>Either counts every frame, or waits 0.05 s, counts, and waits 0.2 s.</summary>
    private sealed class StateRoutine(Actor owner, bool everyFrame)
    {
        private int state;
        private double resumeAt;

        public void Step(double now)
        {
            // A routine that counts every frame never sets resumeAt, which stays 0 and lets it
            // through.
            if (now < resumeAt) return;
            if (everyFrame) { owner.Ticks++; return; }
            // The next wait starts from the step's own time, not from the moment it was due. A
            // wait begun at 1.00 ends with the first step at or after 1.05, which counts and then
            // waits 0.2 s more.
            if (state == 0) { resumeAt = now + 0.05; state = 1; }
            else { owner.Ticks++; resumeAt = now + 0.2; state = 0; }
        }
    }
}
