using System.Collections.Generic;

namespace Common.Task;

/// <summary>Two parallel lists of keys and values kept at the same length; the service uses it as a first-in, first-out queue.</summary>
public class TaskDictionary
{
    public readonly List<object?> Keys = new();
    public readonly List<object?> Values = new();

    public void Add(object? key, object? value)
    {
        Keys.Add(key);
        Values.Add(value);
    }

    public int Count => Keys.Count;

    public object? GetKey(int index) => index >= 0 && index < Keys.Count ? Keys[index] : null;

    public object? GetValue(int index) => index >= 0 && index < Values.Count ? Values[index] : null;

    public void RemoveAt(int index)
    {
        if (index < 0 || index >= Values.Count) return;
        Keys.RemoveAt(index);
        Values.RemoveAt(index);
    }

    public void Clear()
    {
        Keys.Clear();
        Values.Clear();
    }
}
