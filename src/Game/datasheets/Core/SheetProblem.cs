namespace Tabulor;

/// <summary>A fault in a sheet's data: the sheet, the row (1-based, 0 for the sheet as a whole), its key and the column.</summary>
public readonly record struct SheetProblem(string Sheet, int Row, string Key, string Column, string Message)
{
    public override string ToString()
    {
        var where = Row > 0 ? $"{Sheet} row {Row} ({Key})" : Sheet;
        return Column.Length > 0 ? $"{where}, column \"{Column}\": {Message}" : $"{where}: {Message}";
    }
}
