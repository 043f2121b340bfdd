using System;

/// <summary>A chance-based freebie of a rewarding creature, set on its template.</summary>
[Serializable]
public class FreebieData
{
    public Reward? Reward;
    public float Chance;
    public int Min;
    public int Max;
}
