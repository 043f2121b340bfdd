using System;

namespace Garden.Gameplay.Progress;

/// <summary>Turns a member name into the key of another sheet that has a member of the same name.</summary>
public static class MemberName
{
    /// <summary>True when <paramref name="name"/> is exactly a member's name other than <c>None</c>.</summary>
    public static bool TryKey<T>(string? name, out T key) where T : struct, Enum
    {
        key = default;
        if (string.IsNullOrEmpty(name) || !Enum.TryParse(name, false, out T parsed)) return false;
        // TryParse also reads numbers and comma lists; only a member's own name counts.
        if (Enum.GetName(parsed) != name || Convert.ToInt64(parsed) == 0) return false;
        key = parsed;
        return true;
    }
}
