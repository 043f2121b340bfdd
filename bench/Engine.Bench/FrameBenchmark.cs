using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Engine.Bench;

/// <summary>
/// One frame of a busy scene: 2,000 objects (500 roots with three children each), every one with a sprite and an
/// updating behaviour that moves it, a quarter of them also with a late update, and 500 running routines
/// (half waiting a frame, half waiting timed waits). Goal: under 1 ms a frame and no allocation.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Roots = 500;
    private const int ChildrenPerRoot = 3;
    private const int Routines = 500;
    private const float FrameSeconds = 1f / 60f;
    private const int WarmUpFrames = 120;

    private World world = null!;

    [GlobalSetup]
    public void SetUp()
    {
        world = new World(dataFolder: Path.GetTempPath(), seed: 1);
        world.CreateObject("Camera").AddComponent<Camera>();
        var texture = new Texture("Bench/Square", "", 20, 20);
        var sprite = new Sprite("Bench/Square", texture, new Rect(0, 0, 20, 20), new Vector2(0.5f, 0.5f));
        var routinesLeft = Routines;
        for (var i = 0; i < Roots; i++)
        {
            var root = Spawn(world.CreateObject($"Plot {i}"), sprite, i, ref routinesLeft);
            root.Transform.LocalPosition = new Vector3(-9 + i % 25 * 0.75f, -5 + i / 25 * 0.5f, i % 7);
            for (var c = 0; c < ChildrenPerRoot; c++)
                Spawn(world.CreateObject($"Leaf {i}.{c}", root), sprite, i * ChildrenPerRoot + c, ref routinesLeft)
                    .Transform.LocalPosition = new Vector3(0.2f * c, 0.1f, -0.1f);
        }
        for (var i = 0; i < WarmUpFrames; i++) world.Step(FrameSeconds);
    }

    private static SceneObject Spawn(SceneObject o, Sprite sprite, int index, ref int routinesLeft)
    {
        o.AddComponent<SpriteRenderer>().Sprite = sprite;
        var mover = index % 4 == 0 ? o.AddComponent<LateMover>() : o.AddComponent<Mover>();
        mover.Phase = index * 0.1f;
        if (routinesLeft-- > 0) mover.StartRoutine(index % 2 == 0 ? mover.EveryFrame() : mover.Timed());
        return o;
    }

    [Benchmark]
    public void Frame() => world.Step(FrameSeconds);

    /// <summary>Sways its object a little every frame, and counts in its routines.</summary>
    public class Mover : Behaviour
    {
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
