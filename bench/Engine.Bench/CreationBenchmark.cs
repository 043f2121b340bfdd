using BenchmarkDotNet.Attributes;
using Engine;

namespace Engine.Bench;

/// <summary>
/// Making (and destroying again) a child object in a world of many roots. Goal: the same cost with 40,000 roots as
/// with 2,500, since nothing of it should depend on how many objects exist.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(4096)]
public class CreationBenchmark
{
    [Params(2_500, 40_000)]
    public int Roots { get; set; }

    private World world = null!;
    private SceneObject parent = null!;

    [GlobalSetup]
    public void SetUp()
    {
        world = new World(dataFolder: Path.GetTempPath(), seed: 1);
        for (var i = 0; i < Roots; i++) world.CreateObject("Root " + i);
        parent = world.Scenes.ActiveScene.RootObjects[Roots / 2];
        world.Step(1f / 60f);
    }

    [Benchmark(Description = "Create and destroy a child")]
    public bool Child()
    {
        var o = world.CreateObject("Child", parent);
        o.DestroyImmediate();
        return o.IsAlive;
    }

    /// <summary>Lets the world drop what the invocations destroyed, outside the measurement.</summary>
    [IterationCleanup]
    public void EndFrame() => world.Step(1f / 60f);
}
