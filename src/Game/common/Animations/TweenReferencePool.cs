using System.Collections.Generic;

namespace Common.Animations;

/// <summary>Running easing controls grouped by name; while <see cref="OnPause"/> is set, the "PAUSABLE" ones are held.</summary>
public class TweenReferencePool
{
    public const string Pausable = "PAUSABLE";

    private static TweenReferencePool? instance;
    private readonly Dictionary<string, List<EasingControl>> m_InstanceMap = new();

    public bool OnPause;

    public static TweenReferencePool GetInstance() => instance ??= new TweenReferencePool();

    /// <summary>Adds the control under the name (again when already there); a playing one added to "PAUSABLE" while on hold pauses at once.</summary>
    public void Add(string name, EasingControl easingControl)
    {
        if (name == Pausable && OnPause && easingControl.IsPlaying) easingControl.SetPlayState(EasingControl.PlayState.Paused);
        if (!m_InstanceMap.TryGetValue(name, out var list)) m_InstanceMap[name] = list = new List<EasingControl>();
        list.Add(easingControl);
    }

    /// <summary>Removes the first occurrence of the control under the name; the list stays.</summary>
    public void Remove(string name, EasingControl easingControl)
    {
        if (m_InstanceMap.TryGetValue(name, out var list)) list.Remove(easingControl);
    }

    public List<EasingControl>? GetList(string name) => m_InstanceMap.GetValueOrDefault(name);
}
