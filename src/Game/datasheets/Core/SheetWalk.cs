using System;
using System.Runtime.CompilerServices;

namespace Tabulor;

/// <summary>The walk over a whole sheet: its keys by number from 1 to the key count minus one, <c>None</c> left out.</summary>
public static class SheetWalk
{
    /// <summary>The keys of <typeparamref name="TKey"/> from number 1 upwards, one per member after <c>None</c>.</summary>
    public static TKey[] Keys<TKey>() where TKey : struct, Enum
    {
        var keys = new TKey[Math.Max(Enum.GetValues<TKey>().Length - 1, 0)];
        // Key enumerations are backed by int.
        for (var number = 1; number <= keys.Length; number++) keys[number - 1] = Unsafe.As<int, TKey>(ref number);
        return keys;
    }
}
