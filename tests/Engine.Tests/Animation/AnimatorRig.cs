/*
 * Gives the animation tests a ready scene and a record of what the animator reports. A test passes
 * a controller in, moves time with Run or the animator's Advance, and compares the panel, the
 * renderer or Log; disposing the rig disposes its host.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>A headless world at ten frames a second with an animated object "Root" and its child "Panel".</summary>
internal sealed class AnimatorRig : IDisposable
{
    /// <summary>
    /// Seconds per frame; must stay the inverse of the frame rate given to the host.
    /// </summary>
    public const float Frame = 0.1f;

    public AnimatorRig(AnimatorController? controller = null)
    {
        Host = new HeadlessHost(framesPerSecond: 10);
        Root = Host.World.CreateObject("Root");
        Panel = Host.World.CreateObject("Panel", Root);
        Renderer = Panel.AddComponent<SpriteRenderer>();
        Animator = Root.AddComponent<Animator>();
        Animator.StateEntered += s => Log.Add("enter " + s);
        Animator.StateExited += s => Log.Add("exit " + s);
        Animator.EventRaised += e => Log.Add("event " + e);
        // Assigned last: the default state is entered at once, so the handlers must already listen
        // and the panel must exist to take its pose.
        if (controller != null) Animator.Controller = controller;
    }

    public HeadlessHost Host { get; }
    public SceneObject Root { get; }
    public SceneObject Panel { get; }
    public SpriteRenderer Renderer { get; }
    public Animator Animator { get; }
    /// <summary>State entries, exits and clip events, in order.</summary>
    public List<string> Log { get; } = new();

    public Vector2 PanelPosition => new(Panel.Transform.LocalPosition.X, Panel.Transform.LocalPosition.Y);

    public void Run(int frames) => Host.RunFrames(frames);

    public static Sprite MakeSprite(string name) =>
        new(name, new Texture(name, name + ".png", 16, 16), new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f));

    public void Dispose() => Host.Dispose();
}
