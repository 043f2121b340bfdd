using System;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The title screen's prompt: hidden while the start button waits for the loading bar, then gently breathing.</summary>
public class StartPrompt : Behaviour
{
    private const float PulseSpeed = 2.4f;
    private const float PulseScale = 0.04f;

    public Button? StartButton;
    /// <summary>The prompt's group, faded as a whole.</summary>
    public CanvasGroup? Group;

    protected override void OnUpdate()
    {
        if (Group == null) return;
        var ready = StartButton is { Interactable: true };
        Group.Alpha = ready ? 1f : 0f;
        var scale = ready ? 1f + PulseScale * MathF.Sin((float)World.Time.RealElapsed * PulseSpeed) : 1f;
        Group.Object.Transform.LocalScale = new Vector2(scale, scale);
    }
}
