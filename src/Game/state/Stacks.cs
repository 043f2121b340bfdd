using System;
using System.Collections.Generic;

namespace Garden.Gameplay.Model;

/// <summary>
/// The inventory rule shared by every stack list: the first entry that matches takes the change; an add
/// without an entry appends one; a remove without an entry does nothing and drops the entry at 0 or less.
/// </summary>
internal static class Stacks
{
    /// <summary>Adds to the first matching entry, or appends the one <paramref name="create"/> makes.</summary>
    public static void Add<T>(List<T> list, Predicate<T> match, int quantity, Func<T> create) where T : class, IStack
    {
        var stack = list.Find(match);
        if (stack != null) stack.Quantity += quantity;
        else list.Add(create());
    }

    /// <summary>Takes from the first matching entry and drops it at 0 or less; nothing without an entry.</summary>
    public static void Remove<T>(List<T> list, Predicate<T> match, int quantity) where T : class, IStack
    {
        var stack = list.Find(match);
        if (stack == null) return;
        stack.Quantity -= quantity;
        if (stack.Quantity <= 0) list.Remove(stack);
    }
}
