using Engine;

namespace Garden.Gameplay.Controller;

/// <summary>What the online screens need of the screen stack: open a screen on top, close the top one.</summary>
public interface IScreenStack
{
    void GoToMenu(SceneObject? screen);
    void GoBack();
}
