using Common.Notifications;
using Engine;
using Engine.UI;

/// <summary>
/// A place on the town map: pressing its button enters a scene through the scene controller, opens a screen (found
/// by name, so a screen another part adds later is reached) on the stack, or posts a notification. A scene the game
/// does not have yet is not entered, so the map never gives way to an empty screen.
/// </summary>
public class TownPlace : Behaviour
{
    /// <summary>The sub-scene entered, if any; set in the scene data.</summary>
    public string SceneName = "";
    /// <summary>The name of the screen opened, if any.</summary>
    public string ScreenName = "";
    /// <summary>The notification posted, if any.</summary>
    public string Notification = "";
    public SceneController? SceneController;
    public MenuManager? MenuManager;

    protected override void OnStart() => Object.GetComponent<Button>()?.OnClick.AddListener(Enter);

    public void Enter()
    {
        if (SceneName.Length > 0)
        {
            if (World.Scenes.IsRegistered(SceneName)) SceneController?.LoadScene(SceneName);
            else Log.Warning($"Town map: the place '{Object.Name}' leads to the scene '{SceneName}', which the game does not have.");
        }
        else if (ScreenName.Length > 0) MenuManager?.GoToMenu(World.FindIncludingInactive(ScreenName));
        else if (Notification.Length > 0) this.PostNotification(Notification);
    }
}
