/*
 * Runs one pass over all sheets and gathers every fault found instead of stopping at the first.
 * Validate first builds a SheetTable for each loaded sheet, filed under the sheet's key enum type,
 * and only then checks rows, because a reference column can point into a sheet that loads later.
 * The checks append to one shared list, so load faults come first, then each sheet's key and
 * column faults, then those of SheetRules. No state is kept between calls.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;

namespace Tabulor;

/// <summary>
/// Checks the data of every sheet: one row per key, resolvable references, and the rules the game's readers
/// rely on. The loader itself passes over bad data silently; this is where it is reported.
/// </summary>
public static class SheetValidator
{
    private const float ChanceMin = 0f;
    private const float ChanceMax = 1f;

    /// <summary>Loads every sheet from the current resources and lists every fault, each naming sheet, row and column.</summary>
    public static IReadOnlyList<SheetProblem> Validate()
    {
        var problems = new List<SheetProblem>();
        var tables = new Dictionary<Type, SheetTable>();
        foreach (var type in Enum.GetValues<DatasheetType>())
        {
            // The view is found by name: a member X of DatasheetType needs a static property
            // XModel on ModelManager. A null value is reported below, but a missing property
            // throws here.
            var view = typeof(ModelManager).GetProperty(type + "Model")!.GetValue(null) as ISheetView;
            if (view == null)
            {
                // Row 0 marks a fault of the whole sheet, since real rows count from 1.
                problems.Add(new SheetProblem(type.ToString(), 0, "", "", $"no asset at \"{ModelManager.ResourcePath(type)}\""));
                continue;
            }
            problems.AddRange(view.LoadProblems);
            tables[view.KeyType] = new SheetTable(type, view);
        }
        var languages = LanguageCount(tables);
        foreach (var table in tables.Values)
        {
            CheckKeys(table, problems);
            foreach (var (number, row) in table.Rows)
                foreach (var column in table.Columns)
                    CheckColumn(table, number, row, column, tables, languages, problems);
        }
        SheetRules.Check(tables, problems);
        return problems;
    }

    private static void CheckKeys(SheetTable table, List<SheetProblem> problems)
    {
        // Maps each key number to the first row that carries it and is not overwritten: with one
        // key on rows 3, 7 and 9, both 7 and 9 are reported against row 3.
        var seen = new Dictionary<int, int>();
        foreach (var (number, row) in table.Rows)
        {
            var key = SheetTable.KeyNumber(row);
            if (key == 0) problems.Add(table.Problem(number, row, SheetReader.IdentifierProperty, "a row keyed None (or with an unknown key)"));
            else if (seen.TryGetValue(key, out var first)) problems.Add(table.Problem(number, row, SheetReader.IdentifierProperty, $"the key is already on row {first}; the game reads only that one"));
            else seen[key] = number;
        }
        foreach (Enum key in Enum.GetValues(table.View.KeyType))
        {
            var value = Convert.ToInt32(key);
            if (value != 0 && !seen.ContainsKey(value)) problems.Add(new SheetProblem(table.Name, 0, "", "", $"key {SheetTable.Authored(key)} has no row"));
        }
    }

    private static void CheckColumn(SheetTable table, int number, object row, ColumnInfo column,
        Dictionary<Type, SheetTable> tables, int languages, List<SheetProblem> problems)
    {
        var value = column.Read(row);
        // Only the first matching branch runs, so a reference column gets no other check. A chance
        // of exactly 0 or 1 passes, while 1.5 is reported.
        if (column.ReferenceKey is { } keyType)
            CheckReferences(table, number, row, column, value, tables.GetValueOrDefault(keyType), problems);
        else if (value is float chance && column.Header.Contains("Chance", StringComparison.OrdinalIgnoreCase) && chance is < ChanceMin or > ChanceMax)
            problems.Add(table.Problem(number, row, column.Header, $"the chance {chance} is not within 0 to 1"));
        else if (value is List<string> texts && SheetRules.IsPerLanguage(table.Type, column.Header) && texts.Count < languages)
            problems.Add(table.Problem(number, row, column.Header, $"{texts.Count} texts for {languages} languages"));
    }

    private static void CheckReferences(SheetTable table, int number, object row, ColumnInfo column, object? value,
        SheetTable? target, List<SheetProblem> problems)
    {
        // A single reference becomes a list of one, so both column shapes share the loop.
        var keys = column.IsList ? ((IEnumerable)value!).Cast<Enum>().ToList() : [(Enum)value!];
        for (var i = 0; i < keys.Count; i++)
        {
            var key = Convert.ToInt32(keys[i]);
            var where = column.IsList ? $"entry {i + 1}, " : "";
            if (key == 0)
            {
                if (!SheetRules.AllowsNone(table.Type, column.Header))
                    problems.Add(table.Problem(number, row, column.Header, where + "None where a row is needed"));
            }
            else if (target != null && !target.Keys.Contains(key))
                problems.Add(table.Problem(number, row, column.Header, $"{where}{SheetTable.Authored(keys[i])} has no row in {target.Name}"));
        }
    }

    private static int LanguageCount(Dictionary<Type, SheetTable> tables)
    {
        if (!tables.TryGetValue(typeof(LanguagesIdentifier), out var languages)) return 1;
        // A highest index of 4 asks for 5 texts even when the sheet has only 3 rows.
        // DefaultIfEmpty keeps Max from throwing on an empty sheet, which counts as one language.
        var indices = languages.View.Rows.Cast<LanguagesRecord>().Select(r => r.Index + 1).DefaultIfEmpty(1);
        return Math.Max(languages.View.Rows.Count, indices.Max());
    }
}
