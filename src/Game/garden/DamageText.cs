using System;
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A floating text: it rises at <see cref="speed"/> units a second from its start and is gone 0.7 s later.</summary>
public class DamageText : Behaviour
{
    private const float Lifetime = 0.7f;

    public string damage = "";
    public float speed;

    protected override void OnStart()
    {
        var angle = Transform.Rotation * MathF.PI / 180f;
        var up = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        if (Object.GetComponent<Body2D>() is { } body) body.Velocity = up * speed;
        if (Object.GetComponentInChildren<TextRenderer>() is { } text) text.Text = damage;
        else if (Object.GetComponentInChildren<Text>() is { } label) label.Value = damage;
        StartRoutine(Vanish());
    }

    private IEnumerator Vanish()
    {
        yield return Wait.Seconds(Lifetime);
        Object.Destroy();
    }
}
