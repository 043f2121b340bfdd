using Engine;
using Engine.UI;

/// <summary>Gives its button a click listener that does nothing.</summary>
public class DialogueOnClick : Behaviour
{
    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(() => { });
}
