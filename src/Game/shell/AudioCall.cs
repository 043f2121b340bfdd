using Engine;
using Engine.UI;

/// <summary>Plays an effect whenever the button on its object is pressed.</summary>
public class AudioCall : Behaviour
{
    /// <summary>The effect's key; set in the scene data.</summary>
    public string audioName = "";

    protected override void OnStart() => Object.GetComponent<Button>()?.OnClick.AddListener(PlaySFX);

    public void PlaySFX() => AudioManager.instance?.PlaySFX(audioName);
}
