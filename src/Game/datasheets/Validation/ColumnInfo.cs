using System;
using System.Reflection;

namespace Tabulor;

/// <summary>A stored column: its authored header and its field.</summary>
internal sealed record ColumnInfo(string Header, FieldInfo Field)
{
    public object? Read(object row) => Field.GetValue(row);

    /// <summary>The key enumeration this column refers to, alone or as a list; null for other columns.</summary>
    public Type? ReferenceKey => Field.FieldType switch
    {
        { IsEnum: true } t when t.Name.EndsWith("Identifier") && t.Namespace == "Tabulor" => t,
        { IsGenericType: true } t when t.GetGenericArguments()[0] is { IsEnum: true } e && e.Namespace == "Tabulor" => e,
        _ => null,
    };

    public bool IsList => Field.FieldType.IsGenericType;
}
