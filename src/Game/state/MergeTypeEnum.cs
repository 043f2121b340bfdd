namespace Garden.Gameplay.Model;

/// <summary>The kind of ingredient laid on the laboratory bench.</summary>
public enum MergeTypeEnum
{
    Flower = 0,
    FairyDust = 1,
    Potion = 2,
}
