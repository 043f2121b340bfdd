using System;
using Engine;
using Engine.UI;

/// <summary>The title screen's prompt: hidden while the start button waits for the loading bar, then gently pulsing.</summary>
public class StartPrompt : Behaviour
{
    private const float PulseSpeed = 2.4f;

    public Button? StartButton;
    /// <summary>The prompt's group, faded as a whole.</summary>
    public CanvasGroup? Group;

    protected override void OnUpdate()
    {
        if (Group == null) return;
        var ready = StartButton is { Interactable: true };
        Group.Alpha = ready ? 0.75f + 0.25f * MathF.Sin((float)World.Time.RealElapsed * PulseSpeed) : 0f;
    }
}
