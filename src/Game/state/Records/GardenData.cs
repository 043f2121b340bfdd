using System;
using System.Collections.Generic;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>One page of a garden or of the gallery, with its flowers, plot water and page fertilizer.</summary>
[Serializable]
public class GardenData
{
    /// <summary>Soil plots on one page.</summary>
    public const int PlotCount = 8;

    /// <summary>Page index within its garden type, from 0 in order of creation.</summary>
    public int Index;
    public GardensIdentifier Type;
    /// <summary>The page is rented, not owned.</summary>
    public bool Rental;
    /// <summary>The rental has run out.</summary>
    public bool Expired;
    /// <summary>Rental seconds left.</summary>
    public int Duration;
    public List<FlowerData> FlowerData = new();
    /// <summary>Water points of each plot, by plot position.</summary>
    public int[] WaterLevel = new int[PlotCount];
    public FertilizerData FertilizerData = new();
}
