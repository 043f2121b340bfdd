/// <summary>Notification names handled by the garden's interface controller.</summary>
public partial class UIController
{
    /// <summary>A seed was planted outside its preferred gardens; opens the invalid-seed panel.</summary>
    public const string ProcessInvalidSeed = "UIController.ProcessInvalidSeed";
    /// <summary>The top screen closed; the garden controls come back.</summary>
    public const string OpenGardenUI = "UIController.OpenGardenUI";
    /// <summary>The garden controls go back: the top screen closes.</summary>
    public const string Back = "UIController.Back";
    /// <summary>An empty plot was tapped; the bag opens unless it is open.</summary>
    public const string OpenInventory = "UIController.OpenInventory";
    /// <summary>A plot (a <c>Flower</c>) asks to confirm its trowel.</summary>
    public const string ProcessTrowel = "UIController.ProcessTrowel";
    /// <summary>A plot (a <c>Flower</c>) asks for the price of finishing its growth.</summary>
    public const string ProcessInstantGrowth = "UIController.ProcessInstantGrowth";
    /// <summary>A dead plot (a <c>Flower</c>) asks for the price of its revival.</summary>
    public const string ProcessRevival = "UIController.ProcessRevival";
    /// <summary>The rake tool asks to confirm raking the page shown.</summary>
    public const string ProcessRake = "UIController.ProcessRake";
}
