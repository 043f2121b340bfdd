namespace Engine;

/// <summary>The outcome of a share and the name of the target the player chose (empty when none).</summary>
public readonly record struct ShareResult(ShareResultCode Code, string App)
{
    public bool Succeeded => Code == ShareResultCode.Shared;

    public override string ToString() => Code.ToString();
}
