/// <summary>Notification names handled by the garden's interface controller.</summary>
public partial class UIController
{
    /// <summary>A seed was planted outside its preferred gardens; opens the invalid-seed panel.</summary>
    public const string ProcessInvalidSeed = "UIController.ProcessInvalidSeed";
    /// <summary>The top screen closed; the garden controls come back.</summary>
    public const string OpenGardenUI = "UIController.OpenGardenUI";
}
