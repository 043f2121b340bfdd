namespace Garden.Gameplay.Model;

/// <summary>A candidate of a laboratory merge: a flower, dust or potion stack.</summary>
public class MergeModel
{
    public MergeTypeEnum Type;
    public object? Object;
    public bool Selected;

    public void Select() => Selected = true;

    public void Unselect() => Selected = false;
}
