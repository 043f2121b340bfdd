using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Common.Notifications;

/// <summary>
/// The process-wide, synchronous publish-and-subscribe channel. A post runs every subscribed handler on the
/// poster's call stack: first the handlers filtered on the sender, then the any-sender handlers, each group in
/// subscription order. A subscription change during a delivery is made on a copy of the list, so the running
/// delivery keeps walking the list it started with and the change takes effect from the next post.
/// </summary>
public sealed class NotificationCenter
{
    private readonly Dictionary<string, Dictionary<object, HandlerList>> table = new(StringComparer.Ordinal);

    /// <summary>The one center of the process.</summary>
    public static readonly NotificationCenter Instance = new();

    /// <summary>Subscribes a handler to a name for posts by any sender.</summary>
    public void AddObserver(Action<object?, object?>? handler, string? notificationName) =>
        AddObserver(handler, notificationName, null);

    /// <summary>Subscribes a handler to a name for posts by <paramref name="sender"/> only, or by anyone when it is null.</summary>
    public void AddObserver(Action<object?, object?>? handler, string? notificationName, object? sender)
    {
        if (!IsValid(handler, notificationName, "Can't add a null event handler for notification, ", "Can't observe an unnamed notification")) return;
        if (!table.TryGetValue(notificationName, out var subscribers))
        {
            subscribers = new Dictionary<object, HandlerList>(ReferenceEqualityComparer.Instance);
            table.Add(notificationName, subscribers);
        }
        var key = sender ?? this;
        if (!subscribers.TryGetValue(key, out var list))
        {
            list = new HandlerList();
            subscribers.Add(key, list);
        }
        if (list.Handlers.Contains(handler)) return;
        WritableList(subscribers, key, list).Handlers.Add(handler);
    }

    /// <summary>Removes an any-sender subscription.</summary>
    public void RemoveObserver(Action<object?, object?>? handler, string? notificationName) =>
        RemoveObserver(handler, notificationName, null);

    /// <summary>Removes a subscription; silent when there is none.</summary>
    public void RemoveObserver(Action<object?, object?>? handler, string? notificationName, object? sender)
    {
        if (!IsValid(handler, notificationName, "Can't remove a null event handler for notification, ", "A notification name is required to stop observation")) return;
        var key = sender ?? this;
        if (!table.TryGetValue(notificationName, out var subscribers) || !subscribers.TryGetValue(key, out var list)) return;
        var index = list.Handlers.IndexOf(handler);
        if (index < 0) return;
        WritableList(subscribers, key, list).Handlers.RemoveAt(index);
    }

    /// <summary>Posts a name with no sender and no argument.</summary>
    public void PostNotification(string? notificationName) => PostNotification(notificationName, null, null);

    /// <summary>Posts a name with no argument.</summary>
    public void PostNotification(string? notificationName, object? sender) => PostNotification(notificationName, sender, null);

    /// <summary>Posts a name; every matching handler receives (<paramref name="sender"/>, <paramref name="e"/>) before this returns.</summary>
    public void PostNotification(string? notificationName, object? sender, object? e)
    {
        if (string.IsNullOrEmpty(notificationName))
        {
            Log.Error("A notification name is required");
            return;
        }
        if (!table.TryGetValue(notificationName, out var subscribers)) return;
        if (sender != null && subscribers.TryGetValue(sender, out var filtered)) Deliver(filtered, sender, e);
        if (subscribers.TryGetValue(this, out var anySender)) Deliver(anySender, sender, e);
    }

    /// <summary>Drops empty handler lists and the names left without lists.</summary>
    public void Clean()
    {
        foreach (var name in new List<string>(table.Keys))
        {
            var subscribers = table[name];
            foreach (var key in new List<object>(subscribers.Keys))
                if (subscribers[key].Handlers.Count == 0) subscribers.Remove(key);
            if (subscribers.Count == 0) table.Remove(name);
        }
    }

    /// <summary>Whether the table holds a list for the name under the sender (the any-sender list for null), empty or not.</summary>
    internal bool HasList(string notificationName, object? sender = null) =>
        table.TryGetValue(notificationName, out var subscribers) && subscribers.ContainsKey(sender ?? this);

    /// <summary>Whether a delivery of the list for the name under the sender (the any-sender list for null) is running.</summary>
    internal bool IsDelivering(string notificationName, object? sender = null) =>
        table.TryGetValue(notificationName, out var subscribers) && subscribers.TryGetValue(sender ?? this, out var list) && list.Depth > 0;

    /// <summary>Whether the table holds the name at all.</summary>
    internal bool HasName(string notificationName) => table.ContainsKey(notificationName);

    /// <summary>Logs the misuse and answers false for a null handler or a missing name.</summary>
    private static bool IsValid([NotNullWhen(true)] Delegate? handler, [NotNullWhen(true)] string? notificationName, string nullHandlerText, string unnamedText)
    {
        if (handler == null)
        {
            Log.Error(nullHandlerText + notificationName);
            return false;
        }
        if (string.IsNullOrEmpty(notificationName))
        {
            Log.Error(unnamedText);
            return false;
        }
        return true;
    }

    private static void Deliver(HandlerList list, object? sender, object? e)
    {
        // Depth, not a flag: a nested post of the same name must not unmark the list while the outer delivery walks it.
        list.Depth++;
        try
        {
            var handlers = list.Handlers;
            for (var i = 0; i < handlers.Count; i++) handlers[i](sender, e);
        }
        finally
        {
            list.Depth--;
        }
    }

    /// <summary>The list to change: the list itself, or a copy put in its place while a delivery walks it.</summary>
    private static HandlerList WritableList(Dictionary<object, HandlerList> subscribers, object key, HandlerList list)
    {
        if (list.Depth == 0) return list;
        var copy = new HandlerList(list.Handlers);
        subscribers[key] = copy;
        return copy;
    }

    private sealed class HandlerList
    {
        public readonly List<Action<object?, object?>> Handlers;
        /// <summary>How many deliveries of this list are running (nested posts count each).</summary>
        public int Depth;

        public HandlerList() => Handlers = new List<Action<object?, object?>>();

        public HandlerList(List<Action<object?, object?>> handlers) => Handlers = new List<Action<object?, object?>>(handlers);
    }
}
