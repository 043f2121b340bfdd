namespace Engine.Tests.Support;

/// <summary>The callbacks a test's behaviours saw, in order, as "Object.callback".</summary>
public sealed class Journal
{
    private readonly List<string> entries = new();

    public IReadOnlyList<string> Entries => entries;

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    /// <summary>The entries so far, then forgets them, so each step of a test asserts only what it caused.</summary>
    public List<string> Take()
    {
        var copy = entries.ToList();
        entries.Clear();
        return copy;
    }

    public static Journal Of(World world)
    {
        var journal = world.Services.Get<Journal>();
        if (journal == null) world.Services.Set(journal = new Journal());
        return journal;
    }
}
