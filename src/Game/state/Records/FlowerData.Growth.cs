using Tabulor;

namespace Garden.Gameplay.Model;

public partial class FlowerData
{
    /// <summary>Whether the flower's garden is one of the kind's preferred gardens.</summary>
    public bool IsValid() => PreferredGardenPosition(flower.GetRecord()!, Garden) >= 0;

    /// <summary>Raises the base growth by the kind's percentage for its garden, when the garden is preferred.</summary>
    public void SetGrowthValue()
    {
        var record = flower.GetRecord()!;
        var position = PreferredGardenPosition(record, Garden);
        if (position < 0) return;
        BaseGrowthValue += (int)(record.GardenGrowthPerc[position] * BaseGrowthValue);
    }

    /// <summary>
    /// The whole-number factor of a flower's growth and values: the imbue's multiplier (1 without imbue);
    /// for a colour other than the kind's own, the colour's multiplier plus the imbue's unless that is 1.
    /// </summary>
    public static int Multiplier(FlowerRecord record, ColorIdentifier color, ImbuesIdentifier imbue)
    {
        var multiplier = imbue == ImbuesIdentifier.None ? 1 : imbue.GetRecord()!.Multiplier;
        if (color != (record.Defaultcolor?.Identifier ?? ColorIdentifier.None))
        {
            var colorMultiplier = color.GetRecord()!.Multiplier;
            multiplier = multiplier == 1 ? colorMultiplier : colorMultiplier + multiplier;
        }
        return multiplier;
    }

    /// <summary>The first position of the garden in the kind's preferred gardens, or -1.</summary>
    private static int PreferredGardenPosition(FlowerRecord record, GardensIdentifier garden)
    {
        var gardens = record.PreferredGardens;
        for (var i = 0; i < gardens.Count; i++)
            if (gardens[i]?.Identifier == garden) return i;
        return -1;
    }
}
