using Tabulor;

namespace Garden.Gameplay.Model;

public partial class ProfileData
{
    /// <summary>
    /// Records a flower kind met in a colour and imbue. The four amounts replace the counters of the kind,
    /// of its colour and of the imbue's origin dust; missing memories are appended.
    /// </summary>
    public void AddFlowerMemory(FlowerIdentifier Type, ColorIdentifier Color, ImbuesIdentifier Imbue,
        int seed, int harvest, int sell, int merge)
    {
        var memory = FlowerMemories(Type);
        if (memory == null)
        {
            memory = new FlowerMemory { Type = Type };
            FlowerMemory.Add(memory);
        }
        ((IMemoryCounters)memory).SetCounters(seed, harvest, sell, merge);

        var color = memory.Colors.Find(c => c.Type == Color);
        if (color == null) memory.Colors.Add(color = new ColorMemory { Type = Color });
        ((IMemoryCounters)color).SetCounters(seed, harvest, sell, merge);

        if (Imbue == ImbuesIdentifier.None) return;
        // An imbue is remembered under the dust it comes from.
        if (Imbue.GetRecord()?.Origin is not { } dustRow) return;
        var origin = dustRow.Identifier;
        var dust = memory.Dusts.Find(d => d.Type == origin);
        if (dust == null) memory.Dusts.Add(dust = new DustMemory { Type = origin });
        ((IMemoryCounters)dust).SetCounters(seed, harvest, sell, merge);
    }

    /// <summary>Counts one more catch of a fairy kind.</summary>
    public void AddFairyMemory(FairyIdentifier Type)
    {
        var memory = FairyMemories(Type);
        if (memory != null) memory.TotalCaught++;
        else FairyMemory.Add(new FairyMemory { Type = Type, TotalCaught = 1 });
    }

    /// <summary>Counts one more catch of a gnome kind.</summary>
    public void AddGnomeMemory(GnomesIdentifier Type)
    {
        var memory = GnomeMemories(Type);
        if (memory != null) memory.TotalCaught++;
        else GnomeMemory.Add(new GnomeMemory { Type = Type, TotalCaught = 1 });
    }

    public FlowerMemory? FlowerMemories(FlowerIdentifier Type) => FlowerMemory.Find(m => m.Type == Type);

    public FairyMemory? FairyMemories(FairyIdentifier Type) => FairyMemory.Find(m => m.Type == Type);

    public GnomeMemory? GnomeMemories(GnomesIdentifier Type) => GnomeMemory.Find(m => m.Type == Type);
}
