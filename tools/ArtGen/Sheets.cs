using System.Text.Json;

namespace ArtGen;

/// <summary>Reads the shipped data sheets for the keys, colours and picture paths the art is made for.</summary>
internal static class Sheets
{
    public static string Folder = "";

    public static List<JsonElement> Rows(string sheet)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, sheet + ".json")));
        return doc.RootElement.GetProperty("records").EnumerateArray().Select(r => r.Clone()).ToList();
    }

    public static string Str(this JsonElement row, string column) =>
        row.TryGetProperty(column, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    public static List<string> List(this JsonElement row, string column) =>
        row.TryGetProperty(column, out var v) && v.ValueKind == JsonValueKind.Array
            ? v.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToList()
            : [];

    /// <summary>Every distinct value of a picture column, in row order.</summary>
    public static List<(string Key, string Path)> Paths(string sheet, string column) =>
        Rows(sheet).Select(r => (r.Str("Identifier"), r.Str(column))).Where(p => p.Item2.Length > 0 && p.Item2 != "None").ToList();
}
