using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;

namespace Common.Collections.Generic;

/// <summary>
/// A set of keys that are sequences of elements, stored in a prefix tree, with prefix queries. It keeps the caller's key
/// objects and hands exactly those back. Children enumerate in the order added, a child added after a removal taking
/// the removed child's place. Enumeration is depth-first pre-order; a key without elements comes first.
/// </summary>
public class TrieSet<T> : ICollection<IEnumerable<T>> where T : notnull
{
    private readonly IEqualityComparer<T> _comparer;
    private readonly TrieNode _root;

    public TrieSet() : this(null) { }

    public TrieSet(IEqualityComparer<T>? comparer)
    {
        _comparer = comparer ?? EqualityComparer<T>.Default;
        _root = new TrieNode(default!, _comparer);
    }

    public int Count { get; private set; }

    public bool IsReadOnly => false;

    /// <exception cref="ArgumentException">An equal key is stored already; the set is unchanged.</exception>
    public void Add(IEnumerable<T> key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var node = _root;
        foreach (var element in key) node = AddItem(node, element);
        if (node.IsTerminal)
        {
            var text = KeyText(key);
            throw new ArgumentException("An element with the same key already exists: '" + text + "'", text);
        }
        node.IsTerminal = true;
        node.Item = key;
        Count++;
    }

    /// <summary>Adds each key in order; the first failure ends it, and the keys added before it stay.</summary>
    public void AddRange(IEnumerable<IEnumerable<T>> collection)
    {
        foreach (var key in collection) Add(key);
    }

    /// <summary>Removes every key, including one without elements.</summary>
    public void Clear()
    {
        _root.Children.Clear();
        _root.IsTerminal = false;
        _root.Item = null;
        Count = 0;
    }

    public bool Contains(IEnumerable<T> item) => GetNode(item) is { IsTerminal: true };

    public bool Remove(IEnumerable<T> key)
    {
        var node = GetNode(key);
        if (node is not { IsTerminal: true }) return false;
        RemoveNode(node);
        return true;
    }

    /// <summary>The stored key object equal to the key, the very object that was added.</summary>
    public bool TryGetItem(IEnumerable<T> key, out IEnumerable<T>? item)
    {
        item = null;
        if (GetNode(key) is not { IsTerminal: true } node) return false;
        item = node.Item;
        return true;
    }

    /// <summary>
    /// The stored keys that begin with the prefix (the prefix itself included), lazily: the prefix node's own key
    /// first, then each node's first child at once and its other children, after that child's subtree, from the last back.
    /// </summary>
    public IEnumerable<IEnumerable<T>> GetByPrefix(IEnumerable<T> prefix)
    {
        var start = GetNode(prefix);
        return start == null ? [] : GetByPrefix(start);
    }

    public IEnumerator<IEnumerable<T>> GetEnumerator() => AllNodes().Select(GetFullKey).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void CopyTo(IEnumerable<T>[] array, int arrayIndex)
    {
        // Gathered through the enumeration itself: the collection form of ToArray would call back into CopyTo.
        var all = AllNodes().Select(GetFullKey).ToArray();
        Array.Copy(all, 0, array, arrayIndex, Count);
    }

    internal bool TryGetNode(IEnumerable<T> key, out TrieNode? node)
    {
        node = GetNode(key);
        return node is { IsTerminal: true };
    }

    private TrieNode? GetNode(IEnumerable<T> key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var node = _root;
        foreach (var element in key)
        {
            if (!node.Children.TryGetValue(element, out var child)) return null;
            node = child;
        }
        return node;
    }

    private TrieNode AddItem(TrieNode node, T key)
    {
        if (node.Children.TryGetValue(key, out var child)) return child;
        child = new TrieNode(key, _comparer) { Parent = node };
        node.Children.Add(key, child);
        return child;
    }

    private void RemoveNode(TrieNode node)
    {
        Remove(node);
        Count--;
    }

    // Unmarks the node and prunes the chain of nodes that served only the removed key.
    private static void Remove(TrieNode node)
    {
        while (true)
        {
            node.IsTerminal = false;
            node.Item = null;
            if (node.Children.Count > 0 || node.Parent == null) return;
            var parent = node.Parent;
            Remove(parent, node.Key);
            if (parent.IsTerminal) return;
            node = parent;
        }
    }

    private static void Remove(TrieNode node, T key) => node.Children.Remove(key);

    private IEnumerable<TrieNode> AllNodes()
    {
        if (_root.IsTerminal) yield return _root;
        foreach (var node in GetAllNodes(_root)) yield return node;
    }

    private static IEnumerable<TrieNode> GetAllNodes(TrieNode node)
    {
        foreach (var child in node.Children.Values)
        {
            if (child.IsTerminal) yield return child;
            foreach (var descendant in GetAllNodes(child)) yield return descendant;
        }
    }

    private static IEnumerable<IEnumerable<T>> GetByPrefix(TrieNode start)
    {
        var stack = new Stack<TrieNode>();
        TrieNode? current = start;
        while (true)
        {
            while (current == null && stack.Count > 0) current = stack.Pop();
            if (current == null) yield break;
            if (current.IsTerminal) yield return GetFullKey(current);
            TrieNode? first = null;
            foreach (var child in current.Children.Values)
            {
                if (first == null) first = child;
                else stack.Push(child);
            }
            current = first;
        }
    }

    private static IEnumerable<T> GetFullKey(TrieNode node) => node.Item!;

    private static string KeyText(IEnumerable<T> key) => key switch
    {
        string s => s,
        IEnumerable<char> chars => new string(chars.ToArray()),
        _ => "[" + string.Join(", ", key) + "]",
    };

    /// <summary>One element on a path from the root; marked when a stored key ends here.</summary>
    internal sealed class TrieNode
    {
        public bool IsTerminal;
        public T Key;
        public IEnumerable<T>? Item { get; set; }
        public readonly Dictionary<T, TrieNode> Children;
        public TrieNode? Parent;

        public TrieNode(T key, IEqualityComparer<T> comparer)
        {
            Key = key;
            Children = new Dictionary<T, TrieNode>(comparer);
        }
    }
}
