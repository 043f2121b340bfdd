using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;

namespace Tabulor;

/// <summary>The checks that <see cref="SheetRules"/> is written in, each adding a problem that names sheet, row and column.</summary>
internal sealed class RuleContext(Dictionary<Type, SheetTable> tables, List<SheetProblem> problems)
{
    private SheetTable table = null!;
    private int rowNumber;

    /// <summary>Runs a check on every row of the sheet keyed by <paramref name="keyType"/>, when it is loaded.</summary>
    public void Each<TRecord>(Type keyType, Action<RuleContext, TRecord> check)
    {
        if (!tables.TryGetValue(keyType, out var sheet)) return;
        table = sheet;
        foreach (var (number, row) in sheet.Rows)
        {
            rowNumber = number;
            check(this, (TRecord)row);
        }
    }

    public void Require(object row, string column, bool holds, string message)
    {
        if (!holds) problems.Add(table.Problem(rowNumber, row, column, message));
    }

    /// <summary>Two list columns read position by position must be equally long.</summary>
    public void SameLength(object row, string keys, string values)
    {
        var a = ((ICollection)table.Column(keys)!.Read(row)!).Count;
        var b = ((ICollection)table.Column(values)!.Read(row)!).Count;
        Require(row, values, a == b, $"{b} entries for the {a} of \"{keys}\"");
    }

    /// <summary>Every row's "Next" chain must reach <c>None</c> without coming back to a row.</summary>
    public void Ladder(Type keyType)
    {
        if (!tables.TryGetValue(keyType, out var sheet)) return;
        table = sheet;
        var next = sheet.Column("Next")!;
        var byKey = new Dictionary<int, object>();
        foreach (var (_, row) in sheet.Rows) byKey.TryAdd(SheetTable.KeyNumber(row), row);
        foreach (var (number, row) in sheet.Rows)
        {
            rowNumber = number;
            var seen = new HashSet<int> { SheetTable.KeyNumber(row) };
            var step = Convert.ToInt32(next.Read(row));
            while (step != 0 && byKey.TryGetValue(step, out var following) && seen.Add(step))
                step = Convert.ToInt32(next.Read(following));
            Require(row, "Next", step == 0 || !byKey.ContainsKey(step), "the upgrade ladder from this row comes back to a row and never ends in None");
        }
    }

    /// <summary>A text column whose values must be present and different on every row.</summary>
    public void Unique<TRecord>(Type keyType, string column, Func<TRecord, string> value)
    {
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        Each<TRecord>(keyType, (r, row) =>
        {
            var text = value(row);
            if (text.Length == 0) r.Require(row!, column, false, "the product identifier is empty");
            else if (!first.TryAdd(text, rowNumber)) r.Require(row!, column, false, $"\"{text}\" is already the identifier of row {first[text]}");
        });
    }

    /// <summary>Cumulative chances of a chest's draw: each row at least the one before it in the draw's order.</summary>
    public void NotDecreasing(SheetTable kinds, FeaturetypeIdentifier[] order)
    {
        table = kinds;
        var rows = kinds.Rows.GroupBy(r => SheetTable.KeyNumber(r.Row)).ToDictionary(g => g.Key, g => g.First());
        var previous = float.NegativeInfinity;
        foreach (var kind in order)
        {
            if (!rows.TryGetValue((int)kind, out var entry)) continue;
            rowNumber = entry.Number;
            var chance = ((FeaturetypeRecord)entry.Row).Rewardchance;
            Require(entry.Row, "RewardChance", chance >= previous, $"the chest chance {chance} is below the {previous} of the kind drawn before it");
            previous = Math.Max(previous, chance);
        }
    }
}
