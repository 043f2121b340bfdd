using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Tabulor;

/// <summary>A loaded sheet as the validator reads it: its rows, their keys and their stored columns by header.</summary>
internal sealed class SheetTable
{
    public SheetTable(DatasheetType type, ISheetView view)
    {
        Type = type;
        View = view;
        Columns = view.Rows.Count == 0 ? [] : ColumnsOf(view.Rows[0].GetType());
        foreach (var row in view.Rows)
        {
            var number = KeyNumber(row);
            if (number != 0) Keys.Add(number);
        }
    }

    public DatasheetType Type { get; }
    public string Name => Type.ToString();
    public ISheetView View { get; }
    public IReadOnlyList<ColumnInfo> Columns { get; }

    /// <summary>The numbers of the keys that some row carries, <c>None</c> left out.</summary>
    public HashSet<int> Keys { get; } = [];

    public IEnumerable<(int Number, object Row)> Rows => View.Rows.Select((row, i) => (i + 1, row));

    public static int KeyNumber(object row) => Convert.ToInt32(KeyOf(row));

    public static Enum KeyOf(object row) => (Enum)row.GetType().GetProperty("Identifier")!.GetValue(row)!;

    /// <summary>A key as the sheet's author writes it (the member name when it carries no authored key).</summary>
    public static string Authored(Enum key)
    {
        var name = Enum.GetName(key.GetType(), key);
        if (name == null) return key.ToString();
        return key.GetType().GetField(name)!.GetCustomAttribute<IdentifierAttribute>()?.enumIdentifier ?? name;
    }

    public ColumnInfo? Column(string header) => Columns.FirstOrDefault(c => c.Header == header);

    /// <summary>A problem on a row of this sheet.</summary>
    public SheetProblem Problem(int rowNumber, object row, string column, string message) =>
        new(Name, rowNumber, Authored(KeyOf(row)), column, message);

    private static List<ColumnInfo> ColumnsOf(Type recordType) =>
        recordType.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(f => (Field: f, Attribute: f.GetCustomAttribute<ColumnNameAttribute>()))
            .Where(f => f.Attribute != null)
            .OrderBy(f => f.Field.MetadataToken)
            .Select(f => new ColumnInfo(f.Attribute!.columnName, f.Field))
            .ToList();
}
