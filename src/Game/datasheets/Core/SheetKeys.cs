using System;
using System.Collections.Generic;
using System.Reflection;

namespace Tabulor;

/// <summary>
/// The texts that name the members of a key enumeration: the member name and the authored key of its
/// <see cref="IdentifierAttribute"/>. Built once per enumeration.
/// </summary>
public static class SheetKeys<TKey> where TKey : struct, Enum
{
    private static readonly Dictionary<string, TKey> ByText = Build();

    /// <summary>The member that a member name or an authored key names.</summary>
    public static bool TryParse(string text, out TKey key) => ByText.TryGetValue(text, out key);

    private static Dictionary<string, TKey> Build()
    {
        var map = new Dictionary<string, TKey>(StringComparer.Ordinal);
        foreach (var field in typeof(TKey).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var key = (TKey)field.GetValue(null)!;
            var authored = field.GetCustomAttribute<IdentifierAttribute>()?.enumIdentifier;
            if (authored != null) map.TryAdd(authored, key);
        }
        // Member names win over authored texts that happen to spell another member.
        foreach (var field in typeof(TKey).GetFields(BindingFlags.Public | BindingFlags.Static))
            map[field.Name] = (TKey)field.GetValue(null)!;
        return map;
    }
}
