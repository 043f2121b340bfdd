using System.Collections.Generic;

namespace Common.Collections.Generic;

/// <summary>
/// A list with queue-like operations that hands out the element enqueued last first; <see cref="Dequeue"/> removes the
/// first element equal to it.
/// </summary>
public class QueueList<T>
{
    private readonly List<T> m_List;

    public QueueList() => m_List = new List<T>();

    /// <summary>Wraps the caller's list itself.</summary>
    public QueueList(List<T> list) => m_List = list;

    public int Count => m_List.Count;

    public void Enqueue(T obj) => m_List.Add(obj);

    /// <summary>The last element; the first element equal to it is removed.</summary>
    /// <exception cref="System.ArgumentOutOfRangeException">The list is empty.</exception>
    public T Dequeue()
    {
        var item = m_List[m_List.Count - 1];
        m_List.Remove(item);
        return item;
    }

    /// <exception cref="System.ArgumentOutOfRangeException">The list is empty.</exception>
    public T Peek() => m_List[m_List.Count - 1];

    public override string ToString() => JSerializeUtility.JSerialize(m_List);
}
