/*
 * Turns one sheet of the schema into the C# source of its row class. Write lays out the class and
 * goes over the columns three times: for the fields, for the properties and for the ReadColumns
 * body. Storage decides how each column kind is stored and read, while PropertyType, Getter and
 * Setter decide how it looks to callers, so a new kind has to be considered in all four. The
 * sheets dictionary, keyed by member name, supplies the type names for references. Sheets marked
 * old get read-only properties and no editing members.
 */
using System.Text;

namespace SheetGen;

/// <summary>Writes the row class of a sheet.</summary>
public static class RecordWriter
{
    /// <summary>
    /// Returns the text and writes no file. The dictionary must hold the target of each ref and
    /// refs column, or the lookup throws; SchemaCheck reports such targets.
    /// </summary>
    public static string Write(Sheet s, IReadOnlyDictionary<string, Sheet> sheets)
    {
        var b = new StringBuilder();
        b.AppendLine(Program.Header);
        b.AppendLine("using System;");
        // These are the kinds that Storage maps to a List, so a new list kind belongs here too.
        // The using below is likewise added just for enum columns, whose types live in that
        // namespace.
        if (s.Columns.Any(c => c.Kind is "ints" or "floats" or "texts" or "refs" or "assets")) b.AppendLine("using System.Collections.Generic;");
        b.AppendLine("using Engine;");
        if (s.Columns.Any(c => c.Kind == "enum")) b.AppendLine("using Garden.Gameplay.Model;");
        b.AppendLine();
        b.AppendLine("namespace Tabulor;");
        b.AppendLine();
        b.AppendLine($"/// <summary>One row of the {s.Authored} sheet.</summary>");
        b.AppendLine("[Serializable]");
        b.AppendLine($"public class {s.Record} : BaseRecord<{s.Identifier}>, ISheetRecord");
        b.AppendLine("{");
        foreach (var c in s.Columns) Fields(b, c, sheets);
        // CheckEdit and runtimeEditingEnabled read this field, and both are left out of old sheets
        // along with it.
        if (!s.Old) b.AppendLine($"    [NonSerialized] internal {s.Record}? originalRecord;");
        b.AppendLine();
        foreach (var c in s.Columns) Property(b, s, c, sheets);
        if (!s.Old) EditingMembers(b, s);
        else
        {
            // Old sheets still have to override both members for the class to compile, so they get
            // bodies that throw.
            b.AppendLine("    public override void CreateEditableCopy() => throw new NotImplementedException();");
            b.AppendLine();
            b.AppendLine("    public override void SaveToDatablock() => throw new NotImplementedException();");
            b.AppendLine();
        }
        b.AppendLine("    void ISheetRecord.ReadColumns(SheetRow row)");
        b.AppendLine("    {");
        // Joins the field to its authored header: an int column MaxWater with the header "Max
        // Water" becomes _maxWater = row.Int("Max Water"). The header is pasted in unescaped, so
        // it must be valid inside a C# string literal.
        foreach (var c in s.Columns) b.AppendLine($"        {c.Field} = row.{ReadCall(c, sheets)}(\"{c.Header}\");");
        b.AppendLine("    }");
        b.AppendLine("}");
        return b.ToString();
    }

    /// <summary>
    /// Writes the stored field and, for references, a second field that caches the resolved rows. A
    /// ref column Prize with target Flower gives FlowerIdentifier _prize and FlowerRecord?
    /// _prizeRecord. The cache is NonSerialized because it can be found again from the key.
    /// </summary>
    private static void Fields(StringBuilder b, Column c, IReadOnlyDictionary<string, Sheet> sheets)
    {
        // Strings and lists get an empty value so that a row not yet read holds no null in them;
        // the remaining stored types are value types and need none.
        var init = StoredType(c, sheets) switch
        {
            "string" => " = \"\"",
            var t when t.StartsWith("List<") => " = []",
            _ => "",
        };
        b.AppendLine($"    [SerializeField, ColumnName(\"{c.Header}\")] private {StoredType(c, sheets)} {c.Field}{init};");
        if (c.Kind == "ref") b.AppendLine($"    [NonSerialized] private {sheets[c.Target].Record}? {c.Field}Record;");
        if (c.Kind == "refs") b.AppendLine($"    [NonSerialized] private List<{sheets[c.Target].Record}?>? {c.Field}Records;");
    }

    /// <summary>
    /// Old sheets get an expression-bodied property without a setter; the others get both
    /// accessors, with the setter guarded by CheckEdit.
    /// </summary>
    private static void Property(StringBuilder b, Sheet s, Column c, IReadOnlyDictionary<string, Sheet> sheets)
    {
        var type = PropertyType(c, sheets);
        var get = Getter(c, sheets);
        if (s.Old)
        {
            b.AppendLine($"    public {type} {c.Property} => {get};");
            b.AppendLine();
            return;
        }
        b.AppendLine($"    public {type} {c.Property}");
        b.AppendLine("    {");
        b.AppendLine($"        get => {get};");
        b.AppendLine($"        set {Setter(c, sheets)}");
        b.AppendLine("    }");
        b.AppendLine();
    }

    /// <summary>
    /// References pass their cache by ref so that Resolve can fill it, and the model as a static
    /// lambda, so the target sheet is not touched until the lambda is called. Kinds not named here,
    /// such as template and asset, hand out the stored value itself.
    /// </summary>
    private static string Getter(Column c, IReadOnlyDictionary<string, Sheet> sheets) => c.Kind switch
    {
        "ref" => $"Resolve(ref {c.Field}Record, static () => ModelManager.{sheets[c.Target].Model}, {c.Field})",
        "refs" => $"ResolveAll(ref {c.Field}Records, static () => ModelManager.{sheets[c.Target].Model}, {c.Field})",
        "sprite" => $"LoadSprite({c.Field})",
        "material" => $"Tint({c.Field})",
        _ => c.Field,
    };

    /// <summary>
    /// Returns all that follows the word set, either a block or an expression body. Reference
    /// setters store the key and clear the cache, otherwise the getter could keep giving the former
    /// row; a null row is stored as None. For asset kinds the setter just runs CheckEdit and stores
    /// nothing, since a loaded sprite or colour is not turned back into its text.
    /// </summary>
    private static string Setter(Column c, IReadOnlyDictionary<string, Sheet> sheets) => c.Kind switch
    {
        "ref" => $"{{ if (!CheckEdit()) return; {c.Field} = value?.Identifier ?? {sheets[c.Target].Identifier}.None; {c.Field}Record = null; }}",
        "refs" => $"{{ if (!CheckEdit()) return; {c.Field} = KeysOf<{sheets[c.Target].Record}, {sheets[c.Target].Identifier}>(value); {c.Field}Records = null; }}",
        "sprite" or "template" or "material" or "asset" or "assets" => "=> CheckEdit();",
        _ => $"{{ if (CheckEdit()) {c.Field} = value; }}",
    };

    /// <summary>
    /// Writes the members for sheets not marked old. A row whose originalRecord is null reports
    /// runtimeEditingEnabled as false. CopyData assigns the stored fields directly, so it bypasses
    /// the setters and their CheckEdit.
    /// </summary>
    private static void EditingMembers(StringBuilder b, Sheet s)
    {
        b.AppendLine("    /// <summary>Whether this row is an editable copy; never in the game.</summary>");
        b.AppendLine("    public bool runtimeEditingEnabled => originalRecord != null;");
        b.AppendLine();
        b.AppendLine($"    /// <summary>The {s.Authored} sheet.</summary>");
        b.AppendLine($"    public {s.Model}? model => ModelManager.{s.Model};");
        b.AppendLine();
        b.AppendLine("    /// <summary>Whether the row may change; logs a warning when it may not.</summary>");
        b.AppendLine("    public bool CheckEdit() => AllowEdit(originalRecord);");
        b.AppendLine();
        b.AppendLine("    /// <summary>Copies the stored columns into <paramref name=\"record\"/>; lists and objects are shared.</summary>");
        b.AppendLine($"    public void CopyData({s.Record} record)");
        b.AppendLine("    {");
        foreach (var c in s.Columns) b.AppendLine($"        record.{c.Field} = {c.Field};");
        b.AppendLine("    }");
        b.AppendLine();
        b.AppendLine("    public override void CreateEditableCopy() => RefuseEditableCopy();");
        b.AppendLine();
        b.AppendLine("    public override void SaveToDatablock() => RefuseSave();");
        b.AppendLine();
    }

    /// <summary>A column's stored field type and the row reader's call that reads it.</summary>
    private static (string Type, string Read) Storage(Column c, IReadOnlyDictionary<string, Sheet> sheets) => c.Kind switch
    {
        "int" => ("int", "Int"),
        "float" => ("float", "Float"),
        "bool" => ("bool", "Bool"),
        "string" or "sprite" or "template" or "material" or "asset" => ("string", "Text"),
        "ints" => ("List<int>", "Ints"),
        "floats" => ("List<float>", "Floats"),
        "texts" or "assets" => ("List<string>", "Texts"),
        "enum" => (c.Target, $"Value<{c.Target}>"),
        "ref" => (sheets[c.Target].Identifier, $"Key<{sheets[c.Target].Identifier}>"),
        "refs" => ($"List<{sheets[c.Target].Identifier}>", $"Keys<{sheets[c.Target].Identifier}>"),
        _ => throw new FormatException("Unknown column kind " + c.Kind),
    };

    private static string StoredType(Column c, IReadOnlyDictionary<string, Sheet> sheets) => Storage(c, sheets).Type;

    private static string ReadCall(Column c, IReadOnlyDictionary<string, Sheet> sheets) => Storage(c, sheets).Read;

    /// <summary>
    /// Must agree with what Getter returns for the same kind. Reference types are nullable, also
    /// inside the list, because a key may lead to no row.
    /// </summary>
    private static string PropertyType(Column c, IReadOnlyDictionary<string, Sheet> sheets) => c.Kind switch
    {
        "ref" => sheets[c.Target].Record + "?",
        "refs" => $"List<{sheets[c.Target].Record}?>",
        "sprite" => "Sprite?",
        "material" => "Color",
        _ => StoredType(c, sheets),
    };
}
