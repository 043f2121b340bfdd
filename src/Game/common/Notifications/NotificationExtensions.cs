using System;

namespace Common.Notifications;

/// <summary>Post, subscribe and unsubscribe on any object, forwarded to <see cref="NotificationCenter.Instance"/>.</summary>
public static class NotificationExtensions
{
    /// <summary>Posts a name with the calling object as the sender and no argument.</summary>
    public static void PostNotification(this object obj, string? notificationName) =>
        NotificationCenter.Instance.PostNotification(notificationName, obj);

    /// <summary>Posts a name with the calling object as the sender.</summary>
    public static void PostNotification(this object obj, string? notificationName, object? e) =>
        NotificationCenter.Instance.PostNotification(notificationName, obj, e);

    /// <summary>Subscribes a handler for posts by any sender; the calling object is not the filter.</summary>
    public static void AddObserver(this object obj, Action<object?, object?>? handler, string? notificationName) =>
        NotificationCenter.Instance.AddObserver(handler, notificationName);

    /// <summary>Subscribes a handler for posts by <paramref name="sender"/> only.</summary>
    public static void AddObserver(this object obj, Action<object?, object?>? handler, string? notificationName, object? sender) =>
        NotificationCenter.Instance.AddObserver(handler, notificationName, sender);

    /// <summary>Removes an any-sender subscription.</summary>
    public static void RemoveObserver(this object obj, Action<object?, object?>? handler, string? notificationName) =>
        NotificationCenter.Instance.RemoveObserver(handler, notificationName);

    /// <summary>Removes a subscription filtered on <paramref name="sender"/>.</summary>
    public static void RemoveObserver(this object obj, Action<object?, object?>? handler, string? notificationName, object? sender) =>
        NotificationCenter.Instance.RemoveObserver(handler, notificationName, sender);
}
