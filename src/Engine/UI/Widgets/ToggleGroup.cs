namespace Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on: tabs, choices. A click does not switch off the toggle that is on unless
/// <see cref="AllowSwitchOff"/>; the group turns none on by itself, so it starts with all off until one is set.
/// </summary>
public sealed class ToggleGroup : UiComponent
{
    private readonly List<Toggle> toggles = new();

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles => toggles.Where(t => t.IsOn && t.IsAlive);

    internal void Add(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Remove(Toggle t) => toggles.Remove(t);

    /// <summary>Switches every other toggle off, notifying each.</summary>
    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn && t.IsAlive) t.IsOn = false;
    }

    /// <summary>Whether a toggle of the group may go off now.</summary>
    internal bool MaySwitchOff(Toggle t) => AllowSwitchOff || toggles.Any(o => o != t && o.IsOn && o.IsAlive);
}
