using System.Collections;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Garden.Main.Controller;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// Stand-in for the town clock: created disabled in the base scene and enabled by the start-up when the loading bar
/// ends, it ticks once a second and asks for a save at the end of every tick; leaving (disable or focus loss) stores
/// the moment in the profile and asks for a save.
/// </summary>
public class MainTimer : Behaviour
{
    public const float TickSeconds = 1f;

    /// <summary>Ticks since the clock was last enabled.</summary>
    public int Ticks { get; private set; }

    protected override void OnEnable()
    {
        Ticks = 0;
        StartRoutine(Tick(), nameof(Tick));
    }

    protected override void OnDisable() => Leave();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) Leave();
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return Wait.RealSeconds(TickSeconds);
            Ticks++;
            this.PostNotification(DataController.SaveData);
        }
    }

    private void Leave()
    {
        if (GameData.Profile is { } profile) profile.MainLastLogin = (World.Clock.UtcNow - System.DateTime.MinValue).TotalSeconds;
        this.PostNotification(DataController.SaveData);
    }
}
