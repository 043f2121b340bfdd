using System;

namespace Tabulor;

/// <summary>The column header, as authored in the sheet, of the stored field it marks.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColumnNameAttribute : Attribute
{
    public string columnName;

    public ColumnNameAttribute(string columnName) => this.columnName = columnName;
}
