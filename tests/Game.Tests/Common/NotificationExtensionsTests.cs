/*
 * Covers the extension methods that let an object subscribe and post without holding a
 * notification center. Posts made through one component reach a handler added through another, so
 * the subscriptions live outside both objects, and each test removes its own in a finally block.
 */
using Common.Notifications;

namespace Game.Tests.Common;

public class NotificationExtensionsTests
{
    private const string Name = "ExtensionsTest.Event";

    private sealed class Component
    {
        public readonly List<(object? Sender, object? Arg)> Seen = new();

        public void OnEvent(object? sender, object? e) => Seen.Add((sender, e));
    }

    [Fact]
    public void CallerIsTheSenderWhenPostingAndNotTheFilterWhenSubscribing()
    {
        var receiver = new Component();
        var poster = new Component();
        // The receiver is the caller here but not the sender of the posts below. Were the caller
        // taken as the filter, Seen would stay empty.
        receiver.AddObserver(receiver.OnEvent, Name);
        try
        {
            poster.PostNotification(Name);
            poster.PostNotification(Name, "3");
            Assert.Equal(new (object?, object?)[] { (poster, null), (poster, "3") }, receiver.Seen);
        }
        finally
        {
            receiver.RemoveObserver(receiver.OnEvent, Name);
        }
        poster.PostNotification(Name);
        Assert.Equal(2, receiver.Seen.Count);
    }

    [Fact]
    public void SenderFilteredSubscriptionOnlyHearsThatSender()
    {
        var receiver = new Component();
        var poster = new Component();
        receiver.AddObserver(receiver.OnEvent, Name, poster);
        try
        {
            // The receiver's own post must be ignored, as the filter names the poster.
            receiver.PostNotification(Name);
            poster.PostNotification(Name);
            Assert.Equal(new (object?, object?)[] { (poster, null) }, receiver.Seen);
        }
        finally
        {
            receiver.RemoveObserver(receiver.OnEvent, Name, poster);
        }
    }
}
