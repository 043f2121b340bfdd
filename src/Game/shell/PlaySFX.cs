using Engine;
using Engine.UI;

/// <summary>Plays an effect whenever the button on its object is pressed.</summary>
public class PlaySFX : Behaviour
{
    /// <summary>The effect's key; set in the scene data.</summary>
    public string SFXName = "";

    protected override void OnStart() => Object.GetComponent<Button>()?.OnClick.AddListener(PlaySFXonClick);

    public void PlaySFXonClick() => AudioManager.instance?.PlaySFX(SFXName);
}
