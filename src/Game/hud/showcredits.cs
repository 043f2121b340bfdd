using System.Collections;
using Engine;
using Engine.UI;

/// <summary>
/// The hidden credits: 50 taps on its own button within 15 s of the first open the credits panel and start the
/// extra music; after 15 s the count starts again.
/// </summary>
public class showcredits : Behaviour
{
    public const int TapsNeeded = 50;
    public const float WindowSeconds = 15f;

    /// <summary>Set in the scene data.</summary>
    public SceneObject? CreditsPanel;
    /// <summary>Taps within the running window.</summary>
    public int ctr;

    protected override void OnStart()
    {
        if (Object.GetComponent<Button>() is { } button) button.OnClick.AddListener(clickme);
        ctr = 0;
    }

    /// <summary>The button's click handler.</summary>
    public void clickme()
    {
        if (ctr == 0) StartRoutine(Window(), nameof(Window));
        ctr++;
        if (ctr < TapsNeeded) return;
        if (SceneObject.Alive(CreditsPanel)) CreditsPanel!.SetActive(true);
        AudioManager.instance?.PlayBGM("BGM_EXTRA");
    }

    private IEnumerator Window()
    {
        Log.Info("start timer");
        yield return Wait.Seconds(WindowSeconds);
        Log.Info("end time");
        ctr = 0;
    }
}
