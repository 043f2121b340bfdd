/*
 * Produces the C# source around the row classes: per sheet a key enum, a model and a lookup
 * extension, and for all sheets together the DatasheetType enum and a part of ModelManager. The
 * methods return text and leave saving it to the caller. The pieces refer to each other by the
 * names Sheet derives, for example FlowerIdentifier, FlowerRecord and FlowerModel, so they fit
 * together just when generated from the same schema.
 */
using System.Text;

namespace SheetGen;

/// <summary>Writes a sheet's key enumeration, model and lookup, and the loader's per-sheet part.</summary>
public static class SheetWriter
{
    public static string Identifier(Sheet s)
    {
        var b = new StringBuilder();
        b.AppendLine(Program.Header);
        b.AppendLine("namespace Tabulor;");
        b.AppendLine();
        b.AppendLine($"/// <summary>The keys of the {s.Authored} sheet; saved state holds them by number.</summary>");
        b.AppendLine($"public enum {s.Identifier}");
        b.AppendLine("{");
        // The number is always written out, so reordering keys does not change what saved numbers
        // mean. The authored key is pasted in unescaped and must be valid inside a C# string
        // literal.
        foreach (var k in s.Keys) b.AppendLine($"    [Identifier(\"{k.Authored}\")] {k.Name} = {k.Number},");
        b.AppendLine("}");
        return b.ToString();
    }

    /// <summary>
    /// With two dollar signs, doubled braces insert a value and single braces are plain text of the
    /// generated class. The blank line before the closing quotes gives the text its final line
    /// break.
    /// </summary>
    public static string Model(Sheet s) => $$"""
        {{Program.Header}}
        using Engine;

        namespace Tabulor;

        /// <summary>The rows of the {{s.Authored}} sheet, in authored order.</summary>
        public class {{s.Model}} : BaseModel<{{s.Record}}, {{s.Identifier}}>
        {
            [SerializeField] private {{s.Record}}[] records = [];

            public override {{s.Record}}[] Records => records;

            protected override void SetRecords({{s.Record}}[] rows) => records = rows;
        }

        """;

    public static string Extension(Sheet s)
    {
        // For old sheets the lookup takes no second argument and passes false. For others the
        // parameter text starts with a comma because it is placed straight after "identifier".
        var (parameters, pass) = s.Old ? ("", "false") : (", bool editableRecord = false", "editableRecord");
        return $$"""
            {{Program.Header}}
            namespace Tabulor;

            /// <summary>The lookup of {{s.Authored}} rows by key.</summary>
            public static class {{s.Identifier}}Extension
            {
                /// <summary>The first row that carries the key, loading the sheet at its first use; null when none does.</summary>
                public static {{s.Record}}? GetRecord(this {{s.Identifier}} identifier{{parameters}}) =>
                    ModelManager.{{s.Model}}?.GetRecord(identifier, {{pass}});
            }

            """;
    }

    /// <summary>
    /// Must be given the same sheets as ModelManagerSheets, whose generated code names a
    /// DatasheetType member for each of its sheets.
    /// </summary>
    public static string DatasheetType(IEnumerable<Sheet> sheets)
    {
        var b = new StringBuilder();
        b.AppendLine(Program.Header);
        b.AppendLine("namespace Tabulor;");
        b.AppendLine();
        b.AppendLine("/// <summary>The data sheets by number; a member's name is the sheet's name and resource name.</summary>");
        b.AppendLine("public enum DatasheetType");
        b.AppendLine("{");
        foreach (var s in sheets) b.AppendLine($"    [Identifier(\"{s.Authored}\")] {s.Member} = {s.Number},");
        b.AppendLine("}");
        return b.ToString();
    }

    /// <summary>
    /// Writes the per-sheet members of ModelManager: a field, a lazy property, a switch case and a
    /// completion handler. The class is partial because this text calls IsLive, Initialize and
    /// Complete without defining them.
    /// </summary>
    public static string ModelManagerSheets(IReadOnlyList<Sheet> sheets)
    {
        var b = new StringBuilder();
        b.AppendLine(Program.Header);
        b.AppendLine("using Engine;");
        b.AppendLine();
        b.AppendLine("namespace Tabulor;");
        b.AppendLine();
        b.AppendLine("public static partial class ModelManager");
        b.AppendLine("{");
        foreach (var s in sheets) b.AppendLine($"    private static {s.Model}? {s.FieldName};");
        b.AppendLine();
        foreach (var s in sheets)
        {
            b.AppendLine($"    /// <summary>The {s.Authored} sheet, loaded at the first read; null while its asset cannot be loaded.</summary>");
            b.AppendLine($"    public static {s.Model}? {s.Model}");
            b.AppendLine("    {");
            b.AppendLine("        get");
            b.AppendLine("        {");
            // The field is tested at each read, so a model that is no longer live is requested
            // again. The field is returned whatever Initialize achieved, which is why the property
            // is nullable.
            b.AppendLine($"            if (!IsLive({s.FieldName})) Initialize(DatasheetType.{s.Member});");
            b.AppendLine($"            return {s.FieldName};");
            b.AppendLine("        }");
            b.AppendLine("    }");
            b.AppendLine();
        }
        // Lets one operation work on a sheet known just by its number. The case passes the typed
        // field by ref, so the operation can replace the stored model, and false tells the caller
        // that no sheet has that number.
        b.AppendLine("    private static bool Visit<TOperation>(DatasheetType type, TOperation operation) where TOperation : ISheetOperation");
        b.AppendLine("    {");
        b.AppendLine("        switch (type)");
        b.AppendLine("        {");
        foreach (var s in sheets)
            b.AppendLine($"            case DatasheetType.{s.Member}: operation.Run(type, ref {s.FieldName}, OnLoadCompleted_{s.Model}); return true;");
        b.AppendLine("            default: return false;");
        b.AppendLine("        }");
        b.AppendLine("    }");
        // Each sheet needs its own handler because the request type carries the model type. The
        // handler hands Complete the field to fill and also itself, the same method that Visit
        // gives to the operation.
        foreach (var s in sheets)
        {
            b.AppendLine();
            b.AppendLine($"    private static void OnLoadCompleted_{s.Model}(ResourceRequest<{s.Model}> operation) =>");
            b.AppendLine($"        Complete(DatasheetType.{s.Member}, ref {s.FieldName}, operation, OnLoadCompleted_{s.Model});");
        }
        b.AppendLine("}");
        return b.ToString();
    }
}
