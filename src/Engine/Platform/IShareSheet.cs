namespace Engine;

/// <summary>
/// The platform's share sheet: it offers a picture file (or none) with a subject and a text to the player, who picks
/// where it goes or cancels. The answer comes once, on the frame loop.
/// </summary>
public interface IShareSheet
{
    /// <summary>Shows the sheet; <paramref name="done"/> is called once with the outcome and the chosen target's name.</summary>
    void Share(ShareRequest request, Action<ShareResult> done);
}
