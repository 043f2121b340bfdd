/*
 * Turns the JSON object of one row into typed column values for a record's ReadColumns.
 * SheetReader creates one instance per sheet and calls MoveTo before each row, so the getters work
 * on whichever row was set last. A getter finds its value through Column, and a converter such as
 * ToInt or ToKey then checks the JSON kind. Faults go through Note into the problem list shared
 * with the reader, and reading goes on with an empty value, so one pass can report several faults.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;

namespace Tabulor;

/// <summary>
/// One row of a sheet asset as it is read. A missing column or a value of the wrong kind reads as the
/// column's empty value and is noted as a problem of the sheet.
/// </summary>
public sealed class SheetRow
{
    private readonly string sheet;
    private readonly List<SheetProblem> problems;
    /// <summary>
    /// Points into the JsonDocument that SheetReader disposes after the last row, so columns must
    /// be read before then.
    /// </summary>
    private JsonElement row;
    private int number;
    private string key = "";

    internal SheetRow(string sheet, List<SheetProblem> problems)
    {
        this.sheet = sheet;
        this.problems = problems;
    }

    /// <summary>
    /// Sets number and key together with the row, because Note stamps both on each problem. The
    /// kind is tested first since TryGetProperty throws on anything but an object; such a row gets
    /// an empty key, which still lets the reader note it.
    /// </summary>
    internal void MoveTo(JsonElement element, int rowNumber)
    {
        row = element;
        number = rowNumber;
        key = element.ValueKind == JsonValueKind.Object &&
              element.TryGetProperty(SheetReader.IdentifierProperty, out var id) && id.ValueKind == JsonValueKind.String
            ? id.GetString()! : "";
    }

    internal void Note(string column, string message) => problems.Add(new SheetProblem(sheet, number, key, column, message));

    /// <summary>The row's own key.</summary>
    public TKey Identifier<TKey>() where TKey : struct, Enum => Key<TKey>(SheetReader.IdentifierProperty);

    public int Int(string column) =>
        Column(column, out var v) ? ToInt(v, column) : 0;

    public float Float(string column) =>
        Column(column, out var v) ? ToFloat(v, column) : 0f;

    public bool Bool(string column)
    {
        if (!Column(column, out var v)) return false;
        // GetBoolean throws for other kinds, so 1 or "true" is noted and reads as false.
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Note(column, $"expected true or false, found {Describe(v)}");
        return false;
    }

    public string Text(string column) =>
        Column(column, out var v) ? ToText(v, column) : "";

    public List<int> Ints(string column) => List(column, v => ToInt(v, column));

    public List<float> Floats(string column) => List(column, v => ToFloat(v, column));

    public List<string> Texts(string column) => List(column, v => ToText(v, column));

    /// <summary>A key of sheet <typeparamref name="TKey"/>, by member name or authored key; <c>None</c> when empty or unknown.</summary>
    public TKey Key<TKey>(string column) where TKey : struct, Enum =>
        Column(column, out var v) ? ToKey<TKey>(v, column) : default;

    public List<TKey> Keys<TKey>(string column) where TKey : struct, Enum => List(column, v => ToKey<TKey>(v, column));

    /// <summary>A value of a game enumeration, by member name or number.</summary>
    public TEnum Value<TEnum>(string column) where TEnum : struct, Enum
    {
        // Tries the member name first, then the number. IsDefined is needed after TryParse, which
        // also accepts numeric text: "99" parses even when no member has that number.
        if (!Column(column, out var v)) return default;
        if (v.ValueKind == JsonValueKind.String && Enum.TryParse<TEnum>(v.GetString(), false, out var named) && Enum.IsDefined(named))
            return named;
        // IsDefined throws when the type of n differs from the enumeration's underlying type, so
        // TEnum must be backed by int.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && Enum.IsDefined(typeof(TEnum), n))
            return (TEnum)Enum.ToObject(typeof(TEnum), n);
        Note(column, $"{Describe(v)} is no {typeof(TEnum).Name}");
        return default;
    }

    /// <summary>
    /// An explicit null counts as a missing column, so the converters get null only as an item of a
    /// list.
    /// </summary>
    private bool Column(string column, out JsonElement value)
    {
        if (row.TryGetProperty(column, out value) && value.ValueKind != JsonValueKind.Null) return true;
        Note(column, "the column is missing");
        return false;
    }

    private List<T> List<T>(string column, Func<JsonElement, T> read)
    {
        if (!Column(column, out var v)) return [];
        if (v.ValueKind != JsonValueKind.Array)
        {
            Note(column, $"expected a list, found {Describe(v)}");
            return [];
        }
        var list = new List<T>(v.GetArrayLength());
        // A bad item is noted but keeps its place as an empty value: [1, "x", 3] read by Ints
        // gives [1, 0, 3]. Dropping it would shift later entries against a list that is read in
        // parallel.
        foreach (var item in v.EnumerateArray()) list.Add(read(item));
        return list;
    }

    private int ToInt(JsonElement v, string column)
    {
        // TryGetInt32 refuses fractions and values outside the int range, so 2.5 and 3000000000
        // are both noted and read as 0.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)) return n;
        Note(column, $"expected a whole number, found {Describe(v)}");
        return 0;
    }

    private float ToFloat(JsonElement v, string column)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f)) return f;
        Note(column, $"expected a number, found {Describe(v)}");
        return 0f;
    }

    private string ToText(JsonElement v, string column)
    {
        if (v.ValueKind == JsonValueKind.String) return v.GetString()!;
        Note(column, $"expected a text, found {Describe(v)}");
        return "";
    }

    private TKey ToKey<TKey>(JsonElement v, string column) where TKey : struct, Enum
    {
        if (v.ValueKind == JsonValueKind.String)
        {
            var text = v.GetString()!;
            if (SheetKeys<TKey>.TryParse(text, out var key)) return key;
            // An empty text is a reference left blank, so it gives the default key without a
            // problem; an unknown text falls through to the note below.
            if (text.Length == 0) return default;
        }
        Note(column, $"{Describe(v)} is no key of {typeof(TKey).Name}");
        return default;
    }

    private static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"\"{v.GetString()}\"",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
        _ => v.ValueKind.ToString().ToLowerInvariant(),
    };
}
