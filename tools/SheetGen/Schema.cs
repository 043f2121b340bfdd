/*
 * Holds the schema in memory and reads it from a line-based text file. SchemaReader.Read starts a
 * new Sheet at each sheet line and adds the keys and columns of the following lines to it, so
 * their order in the file matters. Sheet and Column derive the generated names from the authored
 * ones, which keeps the writers in agreement about them.
 */
namespace SheetGen;

/// <summary>One key of a sheet: member name, number and the key as authored.</summary>
public sealed record Key(string Name, int Number, string Authored);

/// <summary>One column: property, authored header, kind and the referenced sheet or enumeration.</summary>
public sealed record Column(string Property, string Header, string Kind, string Target)
{
    /// <summary>
    /// MaxWater becomes _maxWater; the property name must not be empty.
    /// </summary>
    public string Field => "_" + char.ToLowerInvariant(Property[0]) + Property[1..];
    public bool IsReference => Kind is "ref" or "refs";
}

/// <summary>One sheet of the schema.</summary>
public sealed class Sheet(string member, int number, string authored, bool old)
{
    public string Member { get; } = member;
    public int Number { get; } = number;
    public string Authored { get; } = authored;
    public bool Old { get; } = old;
    public List<Key> Keys { get; } = [];
    public List<Column> Columns { get; } = [];
    public string Identifier => Member + "Identifier";
    public string Record => Member + "Record";
    public string Model => Member + "Model";
    /// <summary>
    /// Flower gives flowerModel, beside the generated property FlowerModel. The member must start
    /// with a capital, or the two names would be the same.
    /// </summary>
    public string FieldName => char.ToLowerInvariant(Member[0]) + Member[1..] + "Model";
}

/// <summary>Reads the schema text (format in the header of sheets.txt).</summary>
public static class SchemaReader
{
    public static List<Sheet> Read(string path)
    {
        var sheets = new List<Sheet>();
        Sheet? sheet = null;
        // The number for the next key without one of its own. It carries over from one keys line
        // to the next and restarts at 0 with each sheet.
        var counter = 0;
        foreach (var raw in File.ReadLines(path))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // The first space ends the keyword, so a line without a space fails at the slice
            // below.
            var space = line.IndexOf(' ');
            var (word, rest) = (line[..space], line[(space + 1)..]);
            switch (word)
            {
                case "sheet":
                    // The parts are member, number, authored name and an optional "old". They are
                    // split at spaces, so the authored name cannot contain one.
                    var parts = rest.Split(' ');
                    sheet = new Sheet(parts[0], int.Parse(parts[1]), parts[2], parts.Length > 3 && parts[3] == "old");
                    sheets.Add(sheet);
                    counter = 0;
                    break;
                case "keys":
                    foreach (var token in rest.Split(',', StringSplitOptions.TrimEntries))
                        counter = AddKey(sheet!, token, counter);
                    break;
                case "col":
                    // The cells are property, header and kind, with the target after the kind, as
                    // in "Prize | Prize | ref Flower". Without a target it is the empty string.
                    var cells = rest.Split('|', StringSplitOptions.TrimEntries);
                    var kind = cells[2].Split(' ');
                    sheet!.Columns.Add(new Column(cells[0], cells[1], kind[0], kind.Length > 1 ? kind[1] : ""));
                    break;
                default:
                    throw new FormatException("Unknown schema line: " + raw);
            }
        }
        return sheets;
    }

    private static int AddKey(Sheet sheet, string token, int counter)
    {
        if (token.StartsWith('@')) return int.Parse(token[1..]);
        var bar = token.IndexOf('|');
        // The bar is cut off before the equals sign is sought, so an authored key may itself
        // contain one.
        var authored = bar < 0 ? null : token[(bar + 1)..];
        var nameAndNumber = bar < 0 ? token : token[..bar];
        var eq = nameAndNumber.IndexOf('=');
        var name = eq < 0 ? nameAndNumber : nameAndNumber[..eq];
        var number = eq < 0 ? counter++ : int.Parse(nameAndNumber[(eq + 1)..]);
        sheet.Keys.Add(new Key(name, number, authored ?? name));
        return counter;
    }
}
