using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Engine;

namespace Tabulor;

/// <summary>
/// The rows of one data sheet, loaded as a data asset from the sheet's JSON file. Lookups by key return the
/// first row in stored order that carries the key, through an index built at the first lookup.
/// </summary>
public abstract class BaseModel<TRecord, TIdentifier> : DataAsset, ISheetView
    where TRecord : BaseRecord<TIdentifier>, ISheetRecord, new()
    where TIdentifier : struct, Enum
{
    private TRecord?[]? index;

    /// <summary>The sheet's rows in stored order.</summary>
    public abstract TRecord[] Records { get; }

    /// <summary>What the loader met in the asset and passed over (unknown keys, wrong value kinds); read by the validator.</summary>
    internal List<SheetProblem> LoadProblems { get; } = [];

    Type ISheetView.KeyType => typeof(TIdentifier);
    IReadOnlyList<object> ISheetView.Rows => Records;
    IReadOnlyList<SheetProblem> ISheetView.LoadProblems => LoadProblems;

    /// <summary>The first row whose key equals <paramref name="identifier"/>, or null.</summary>
    public TRecord? GetRecord(TIdentifier identifier, bool editableRecord)
    {
        if (editableRecord) Log.Error(SheetMessages.EditableRecordsDisabled);
        var number = Unsafe.As<TIdentifier, int>(ref identifier);
        var rows = index ?? BuildIndex();
        return (uint)number < (uint)rows.Length ? rows[number] : null;
    }

    /// <summary>Editor-only; in the game it logs an error.</summary>
    public void SaveModel() => Log.Error(SheetMessages.ModelSaveRefused);

    /// <summary>Editor-only; in the game it logs an error.</summary>
    public void SaveToDatablock() => Log.Error(SheetMessages.ModelSaveToDatablockRefused);

    /// <summary>Stores the rows read from the asset.</summary>
    protected abstract void SetRecords(TRecord[] rows);

    protected override void OnLoad(string text)
    {
        index = null;
        LoadProblems.Clear();
        SetRecords(SheetReader.ReadRows<TRecord, TIdentifier>(text, SheetName, LoadProblems));
    }

    protected override void OnUnload()
    {
        index = null;
    }

    /// <summary>The sheet's name, the last part of its resource path.</summary>
    protected string SheetName => Path.Length == 0 ? GetType().Name : Path[(Path.LastIndexOf('/') + 1)..];

    // Keys are small non-negative numbers, so an array by number is the index; the first row of a key wins.
    private TRecord?[] BuildIndex()
    {
        var records = Records;
        var size = 1;
        foreach (var row in records)
        {
            var key = row.Identifier;
            size = Math.Max(size, Unsafe.As<TIdentifier, int>(ref key) + 1);
        }
        var rows = new TRecord?[size];
        foreach (var row in records)
        {
            var key = row.Identifier;
            var number = Unsafe.As<TIdentifier, int>(ref key);
            if (number >= 0 && rows[number] == null) rows[number] = row;
        }
        index = rows;
        return rows;
    }
}
