using Engine;
using Engine.Desktop;
using GardenSandbox;

// The garden scene alone, on a fresh player with a planted page, in a desktop window.
// "--shots DIR" saves screenshots of a few garden states into DIR and exits (0 when every picture was written).
var shots = Array.IndexOf(args, "--shots") is var i and >= 0 ? (i + 1 < args.Length ? args[i + 1] : "garden-shots") : null;
var world = new World(Garden.GameRoot.Options);
using var host = new DesktopHost(world, 1600, 900, "Garden sandbox");
SandboxGarden.Prepare(world);
if (shots == null)
{
    host.Run();
    return 0;
}
return SandboxGarden.Shots(host, shots);
