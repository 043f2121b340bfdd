using System;
using System.Collections.Generic;
using Engine;

namespace Tabulor;

/// <summary>
/// One row of a data sheet, keyed by a member of the sheet's key enumeration. Rows are read-only in the game:
/// every column write is refused with a warning, and the editing and saving operations only log.
/// </summary>
[Serializable]
public abstract class BaseRecord<TIdentifier> where TIdentifier : struct, Enum
{
    [SerializeField] protected TIdentifier identifier;

    /// <summary>The row's key.</summary>
    public TIdentifier Identifier
    {
        get => identifier;
        set => identifier = value;
    }

    /// <summary>Editor-only; in the game it logs an error and makes no copy.</summary>
    public abstract void CreateEditableCopy();

    /// <summary>Editor-only; in the game it logs an error and writes nothing.</summary>
    public abstract void SaveToDatablock();

    /// <summary>Whether a row whose editable original is <paramref name="original"/> may change; logs the refusal.</summary>
    protected static bool AllowEdit(object? original)
    {
        if (original != null) return true;
        Log.Warning(SheetMessages.RuntimeEditingDisabled);
        return false;
    }

    protected static void RefuseEditableCopy() => Log.Error(SheetMessages.EditableCopyRefused);

    protected static void RefuseSave() => Log.Error(SheetMessages.RecordSaveRefused);

    /// <summary>
    /// The cached row of a reference column. Only while the cache is empty is the referenced sheet asked for
    /// (through its loader accessor), so a cached read never loads a sheet.
    /// </summary>
    protected static TRecord? Resolve<TRecord, TKey>(ref TRecord? cache, Func<BaseModel<TRecord, TKey>?> model, TKey key)
        where TRecord : BaseRecord<TKey>, ISheetRecord, new()
        where TKey : struct, Enum
    {
        if (cache != null) return cache;
        cache = model()?.GetRecord(key, false);
        return cache;
    }

    /// <summary>The cached rows of a reference-list column; made once, with empty positions for keys without a row.</summary>
    protected static List<TRecord?> ResolveAll<TRecord, TKey>(ref List<TRecord?>? cache, Func<BaseModel<TRecord, TKey>?> model, List<TKey> keys)
        where TRecord : BaseRecord<TKey>, ISheetRecord, new()
        where TKey : struct, Enum
    {
        if (cache != null) return cache;
        var rows = new List<TRecord?>(keys.Count);
        cache = rows;
        // Asked once: a sheet whose asset is missing would otherwise be looked for on disk again for every key.
        var sheet = keys.Count == 0 ? null : model();
        foreach (var key in keys) rows.Add(sheet?.GetRecord(key, false));
        return rows;
    }

    /// <summary>The keys of the given rows, <c>None</c> where a position holds no row.</summary>
    protected static List<TKey> KeysOf<TRecord, TKey>(List<TRecord?>? rows)
        where TRecord : BaseRecord<TKey>, ISheetRecord, new()
        where TKey : struct, Enum
    {
        var keys = new List<TKey>(rows?.Count ?? 0);
        if (rows != null) foreach (var row in rows) keys.Add(row == null ? default : row.Identifier);
        return keys;
    }

    /// <summary>The sprite at a picture column's resource path, loaded on first use; null for an empty path.</summary>
    protected static Sprite? LoadSprite(string path) => string.IsNullOrEmpty(path) ? null : Resources.LoadSprite(path);

    /// <summary>The tint that a material column names ("#RRGGBB" or "#RRGGBBAA"); white when it names none.</summary>
    protected static Color Tint(string material) => Color.FromHex(material) ?? Color.White;
}
