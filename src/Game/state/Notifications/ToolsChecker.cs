/// <summary>Notification names handled by the tool indicators.</summary>
public partial class ToolsChecker
{
    /// <summary>Redraws which tools and special items the player owns.</summary>
    public const string UpdateTools = "ToolsChecker.UpdateTools";
}
