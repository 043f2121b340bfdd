using System;
using System.Collections.Generic;

namespace Garden.Gameplay.Progress;

/// <summary>
/// Walks a list that the visit itself may change (nested posts finish quests, add follow-ups and branches):
/// every entry that is in the list while the walk runs is visited exactly once, in list order. An entry removed
/// before it was reached is not visited, a removal never makes the walk pass over the next entry, and entries
/// appended during the walk are reached. The list is fetched again at each step, so a list replaced under the
/// walk is followed too.
/// </summary>
public static class OnceWalk
{
    /// <summary>Visits each entry once; a visit returning false ends the walk.</summary>
    public static void Each<T>(Func<IReadOnlyList<T>?> list, Func<T, bool> visit) where T : class
    {
        var visited = new HashSet<T>(ReferenceEqualityComparer.Instance);
        while (list() is { } items)
        {
            // The first entry not yet visited, looked for from the start: the list may have changed anywhere.
            T? next = null;
            for (var i = 0; i < items.Count && next == null; i++)
                if (!visited.Contains(items[i])) next = items[i];
            if (next == null || !visited.Add(next)) return;
            if (!visit(next)) return;
        }
    }

    /// <summary>Visits each entry once, to the end.</summary>
    public static void Each<T>(Func<IReadOnlyList<T>?> list, Action<T> visit) where T : class =>
        Each(list, item => { visit(item); return true; });
}
