using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;

namespace Common.Collections.Generic;

/// <summary>
/// A dictionary keyed by sequences, with prefix queries. Each entry is stored in a <see cref="TrieSet{T}"/> as one object
/// that is both the key sequence and the holder of the value. A key must not change after it was added.
/// </summary>
public class TrieDictionary<TKey, TValue> : IDictionary<IEnumerable<TKey>, TValue> where TKey : notnull
{
    private const string NotFound = "The given key was not present in the trie.";

    private readonly TrieSet<TKey> _trie;

    public TrieDictionary() : this(null) { }

    public TrieDictionary(IEqualityComparer<TKey>? comparer) => _trie = new TrieSet<TKey>(comparer);

    public int Count => _trie.Count;

    public bool IsReadOnly => false;

    /// <summary>A new list of the stored keys in whole-set order.</summary>
    public ICollection<IEnumerable<TKey>> Keys => _trie.ToList();

    /// <summary>A new array of the values in whole-set order.</summary>
    public ICollection<TValue> Values => _trie.Select(e => ((TrieEntryPrivate)e).Value).ToArray();

    public TValue this[IEnumerable<TKey> key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(NotFound);
        set
        {
            if (_trie.TryGetItem(key, out var item)) ((TrieEntryPrivate)item!).Value = value;
            else Add(key, value);
        }
    }

    /// <exception cref="ArgumentException">An equal key is stored already.</exception>
    public void Add(IEnumerable<TKey> key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _trie.Add(new TrieEntryPrivate(key) { Value = value });
    }

    public bool ContainsKey(IEnumerable<TKey> key) => _trie.Contains(key);

    public bool Remove(IEnumerable<TKey> key) => _trie.Remove(key);

    public bool TryGetValue(IEnumerable<TKey> key, out TValue value)
    {
        if (_trie.TryGetItem(key, out var item))
        {
            value = ((TrieEntryPrivate)item!).Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Clear() => _trie.Clear();

    /// <summary>The entries whose keys begin with the prefix, in prefix-traversal order; lazy after the prefix walk.</summary>
    public IEnumerable<TrieEntry<TKey, TValue>> GetByPrefix(IEnumerable<TKey> prefix) =>
        _trie.GetByPrefix(prefix).Select(e => new TrieEntry<TKey, TValue>(e, ((TrieEntryPrivate)e).Value));

    public IEnumerator<KeyValuePair<IEnumerable<TKey>, TValue>> GetEnumerator() => Pairs().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(KeyValuePair<IEnumerable<TKey>, TValue> item) => Add(item.Key, item.Value);

    public bool Contains(KeyValuePair<IEnumerable<TKey>, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    /// <summary>Removes the key only when it holds the pair's value.</summary>
    public bool Remove(KeyValuePair<IEnumerable<TKey>, TValue> item) => Contains(item) && Remove(item.Key);

    public void CopyTo(KeyValuePair<IEnumerable<TKey>, TValue>[] array, int arrayIndex)
    {
        var all = Pairs().ToArray();
        Array.Copy(all, 0, array, arrayIndex, Count);
    }

    private IEnumerable<KeyValuePair<IEnumerable<TKey>, TValue>> Pairs() =>
        _trie.Select(e => new KeyValuePair<IEnumerable<TKey>, TValue>(e, ((TrieEntryPrivate)e).Value));

    /// <summary>An entry: the caller's key object, enumerated as the key's elements, and its value.</summary>
    private sealed class TrieEntryPrivate : IEnumerable<TKey>
    {
        private readonly IEnumerable<TKey> Key;
        public TValue Value = default!;

        public TrieEntryPrivate(IEnumerable<TKey> key) => Key = key;

        public IEnumerator<TKey> GetEnumerator() => Key.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public override string ToString() => Key is IEnumerable<char> chars ? new string(chars.ToArray()) : "[" + string.Join(", ", Key) + "]";
    }
}
