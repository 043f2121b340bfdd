namespace Garden.Gameplay.Factory;

/// <summary>Two strings that <see cref="GameFactory.GetDeriveClass{T}"/> copies into a derived record.</summary>
[System.Serializable]
public class BaseClass
{
    public string item = "";
    public string itemGroup = "";
}
