using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>The well: its level and the water it holds.</summary>
[Serializable]
public class WellData
{
    public WellIdentifier type = WellIdentifier.WL001;
    public int Points;

    public WellData()
    {
        // A new well starts full at the first level's capacity.
        Points = WellIdentifier.WL001.GetRecord()!.MaxWL;
    }
}
