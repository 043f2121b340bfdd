using System;
using System.Collections.Generic;
using System.Text.Json;

namespace Tabulor;

/// <summary>
/// Reads a sheet asset: a JSON object whose "records" array holds the rows in authored order, each an object
/// with the row's key under "Identifier" and its columns under their authored headers.
/// </summary>
public static class SheetReader
{
    public const string RecordsProperty = "records";
    public const string IdentifierProperty = "Identifier";

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The rows of a sheet asset. Faults are noted in <paramref name="problems"/>, never logged.</summary>
    public static TRecord[] ReadRows<TRecord, TKey>(string text, string sheet, List<SheetProblem> problems)
        where TRecord : BaseRecord<TKey>, ISheetRecord, new()
        where TKey : struct, Enum
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(text, DocumentOptions); }
        catch (JsonException e)
        {
            problems.Add(new SheetProblem(sheet, 0, "", "", "the asset is not valid JSON: " + e.Message));
            return [];
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object ||
                !document.RootElement.TryGetProperty(RecordsProperty, out var records) ||
                records.ValueKind != JsonValueKind.Array)
            {
                problems.Add(new SheetProblem(sheet, 0, "", "", "the asset has no \"records\" array"));
                return [];
            }
            var rows = new List<TRecord>(records.GetArrayLength());
            var reader = new SheetRow(sheet, problems);
            foreach (var element in records.EnumerateArray())
            {
                reader.MoveTo(element, rows.Count + 1);
                if (element.ValueKind != JsonValueKind.Object)
                {
                    reader.Note("", "the row is not a JSON object");
                    continue;
                }
                var record = new TRecord { Identifier = reader.Identifier<TKey>() };
                record.ReadColumns(reader);
                rows.Add(record);
            }
            return rows.ToArray();
        }
    }
}
