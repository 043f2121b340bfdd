/*
 * Compares the parsed schema with fixed counts and rules before it is relied on. Run gathers the
 * problems it finds in one list and throws once at the end, so a single run shows them together; a
 * schema that passes returns silently. The two tables and the totals in Run describe the same
 * schema and have to be changed together.
 */
namespace SheetGen;

/// <summary>Checks the schema against the sheet, key and column counts the game is built for.</summary>
public static class SchemaCheck
{
    /// <summary>
    /// Keyed by Sheet.Member. The counts include None, so a sheet with 1 has no other key; they add
    /// up to the 1124 tested in Run.
    /// </summary>
    private static readonly Dictionary<string, int> KeyCounts = new()
    {
        ["Gardens"] = 8, ["Flower"] = 10, ["Fertilizer"] = 9, ["Fairydust"] = 10, ["Fairy"] = 9, ["Imbues"] = 10,
        ["Gnomes"] = 16, ["Time"] = 25, ["Color"] = 15, ["Feature"] = 61, ["Featuretype"] = 17, ["Reward"] = 58,
        ["Rarity"] = 6, ["Potions"] = 15, ["Initialdata"] = 2, ["Objectiveitems"] = 75, ["Tools"] = 7,
        ["Specialitems"] = 11, ["Achievements"] = 65, ["Iap_GEMS"] = 6, ["Iap_OFFERS"] = 13, ["Iap_PRICES"] = 18,
        ["Currency"] = 4, ["Iap_COINS"] = 7, ["Iap_TYPE"] = 4, ["Well"] = 41, ["Sprinkler"] = 41, ["Levels"] = 31,
        ["Tutorials"] = 23, ["Usercompensation"] = 1, ["Contestobjectives"] = 15, ["Characterprofile"] = 5,
        ["Flowerhybrid"] = 51, ["Dictionary"] = 426, ["Languages"] = 4, ["Events"] = 5,
    };

    /// <summary>
    /// These add up to the 258 columns tested in Run, so a column of an unlisted kind shows up as a
    /// wrong total or as a shortage in another kind.
    /// </summary>
    private static readonly Dictionary<string, int> KindCounts = new()
    {
        ["int"] = 61, ["string"] = 35, ["float"] = 15, ["bool"] = 14, ["enum"] = 3, ["ints"] = 1, ["floats"] = 1,
        ["texts"] = 16, ["ref"] = 42, ["refs"] = 13, ["sprite"] = 34, ["template"] = 12, ["material"] = 9,
        ["asset"] = 1, ["assets"] = 1,
    };

    public static void Run(IReadOnlyList<Sheet> sheets)
    {
        var errors = new List<string>();
        if (sheets.Count != KeyCounts.Count) errors.Add($"{sheets.Count} sheets, expected {KeyCounts.Count}");
        foreach (var s in sheets)
        {
            // An unknown sheet has no expected count to compare; a sheet left out is caught by the
            // sheet count above.
            if (!KeyCounts.TryGetValue(s.Member, out var count)) errors.Add($"unknown sheet {s.Member}");
            else if (s.Keys.Count != count) errors.Add($"{s.Member}: {s.Keys.Count} keys, expected {count}");
            // Record equality compares name, number and authored key together. The generated
            // reference setters write None for a null row, and 0 is the default value of an enum.
            if (s.Keys.Count == 0 || s.Keys[0] != new Key("None", 0, "None")) errors.Add($"{s.Member}: the first key is not None = 0");
            // C# accepts two enum members with one number, so the compiler would not report this,
            // and state saved by number could not tell them apart.
            foreach (var g in s.Keys.GroupBy(k => k.Number).Where(g => g.Count() > 1))
                errors.Add($"{s.Member}: number {g.Key} is given to {string.Join(", ", g.Select(k => k.Name))}");
            foreach (var g in s.Keys.GroupBy(k => k.Name).Where(g => g.Count() > 1))
                errors.Add($"{s.Member}: key {g.Key} is declared twice");
            // Enum columns have a target as well, but it names a type and not a sheet, so
            // IsReference leaves them out.
            foreach (var c in s.Columns.Where(c => c.IsReference && !sheets.Any(t => t.Member == c.Target)))
                errors.Add($"{s.Member}.{c.Property}: no sheet {c.Target}");
        }
        var columns = sheets.SelectMany(s => s.Columns).ToList();
        if (columns.Count != 258) errors.Add($"{columns.Count} columns, expected 258");
        foreach (var (kind, count) in KindCounts)
        {
            var actual = columns.Count(c => c.Kind == kind);
            if (actual != count) errors.Add($"{actual} columns of kind {kind}, expected {count}");
        }
        if (sheets.Sum(s => s.Keys.Count) != 1124) errors.Add($"{sheets.Sum(s => s.Keys.Count)} keys, expected 1124");
        if (errors.Count > 0) throw new InvalidOperationException("Schema check failed:\n" + string.Join("\n", errors));
    }
}
