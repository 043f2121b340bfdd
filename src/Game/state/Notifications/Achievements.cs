/// <summary>Notification names handled by the achievements.</summary>
public partial class Achievements
{
    /// <summary>A progress event (an <c>ObjectiveModel</c>) offered to the achievements.</summary>
    public const string SendObjective = "Achievements.SendObjective";
}
