using System;
using Engine;
using Engine.UI;

/// <summary>The title screen's prompt: hidden while the start button waits for the loading bar, then gently pulsing.</summary>
public class StartPrompt : Behaviour
{
    private const float PulseSpeed = 2.4f;

    public Button? StartButton;
    public Text? Label;

    protected override void OnUpdate()
    {
        if (Label == null) return;
        var ready = StartButton is { Interactable: true };
        var c = Label.Color;
        var pulse = 0.65f + 0.35f * MathF.Sin((float)World.Time.RealElapsed * PulseSpeed);
        Label.Color = c.WithAlpha(ready ? pulse : 0f);
    }
}
