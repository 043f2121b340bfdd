namespace Engine;

/// <summary>
/// Tells the player something the host or the game cannot keep quiet about (progress that cannot be kept). The
/// desktop host shows it over the game for a few seconds; the game plays on.
/// </summary>
public interface IPlayerNotices
{
    void Show(string text);
}

/// <summary>Keeps every notice shown, in order, where there is no window (tests).</summary>
public sealed class RecordedPlayerNotices : IPlayerNotices
{
    private readonly List<string> shown = new();

    public IReadOnlyList<string> Shown => shown;

    public void Show(string text) => shown.Add(text);
}
