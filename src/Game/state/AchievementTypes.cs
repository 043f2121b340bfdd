namespace Garden.Gameplay.Model;

/// <summary>Main or branch: the kind of an achievement, and whether an offer goes on sale at start-up.</summary>
public enum AchievementTypes
{
    Main = 0,
    Branch = 1,
}
