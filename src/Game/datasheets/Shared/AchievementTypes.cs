namespace Garden.Gameplay.Model;

/// <summary>Whether an achievement or offer is given from the start (<c>Main</c>) or only as a follow-up (<c>Branch</c>).</summary>
public enum AchievementTypes
{
    Main = 0,
    Branch = 1,
}
