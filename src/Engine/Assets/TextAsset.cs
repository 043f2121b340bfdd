namespace Engine;

/// <summary>A text file as an asset.</summary>
public sealed class TextAsset : DataAsset
{
    public string Text { get; private set; } = "";

    protected internal override void OnLoad(string text) => Text = text;

    public override string ToString() => Text;
}
