using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>The watering can: its capacity level, its water-duration level and the water it holds.</summary>
[Serializable]
public class SprinklerData
{
    public SprinklerIdentifier WaterCan = SprinklerIdentifier.SP001;
    public SprinklerIdentifier WaterDuration = SprinklerIdentifier.SP001;
    public int Points;

    public SprinklerData()
    {
        // A new can starts full at the first level's capacity.
        Points = SprinklerIdentifier.SP001.GetRecord()!.MaxSP;
    }
}
