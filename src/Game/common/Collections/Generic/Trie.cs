/*
 * Gives a TrieDictionary over char a string-keyed surface; that inner dictionary holds all the
 * state and does the matching. Strings go in unconverted, since a string is itself a sequence of
 * characters, and Text builds strings again from the keys that come out. Enumeration and CopyTo
 * share Pairs for that conversion. A null key fails with ArgumentNullException in the inner
 * collections.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;

namespace Common.Collections.Generic;

/// <summary>A dictionary from text to values with prefix queries; keys are matched character by character.</summary>
public class Trie<TValue> : IDictionary<string, TValue>
{
    private readonly TrieDictionary<char, TValue> _trie;

    public Trie() : this(null) { }

    /// <summary>
    /// A null comparer means the default equality of char, so case counts.
    /// </summary>
    public Trie(IEqualityComparer<char>? comparer) => _trie = new TrieDictionary<char, TValue>(comparer);

    public int Count => _trie.Count;

    public bool IsReadOnly => false;

    /// <summary>A new array of new strings of the stored keys, in whole-set order.</summary>
    public ICollection<string> Keys => _trie.Keys.Select(Text).ToArray();

    public ICollection<TValue> Values => _trie.Values.ToArray();

    public TValue this[string key]
    {
        get => _trie[key];
        // An existing key keeps its stored spelling: with a comparer that ignores case, Add("Ab",
        // 1) and then setting "ab" to 2 leaves one entry, "Ab" with 2.
        set => _trie[key] = value;
    }

    public void Add(string key, TValue value) => _trie.Add(key, value);

    /// <summary>Adds each entry in order; the first failure ends it, and the entries added before it stay.</summary>
    public void AddRange(IEnumerable<StringEntry<TValue>> collection)
    {
        foreach (var entry in collection) _trie.Add(entry.Key, entry.Value);
    }

    public void Clear() => _trie.Clear();

    public bool ContainsKey(string key) => _trie.ContainsKey(key);

    public bool Remove(string key) => _trie.Remove(key);

    public bool TryGetValue(string key, out TValue value) => _trie.TryGetValue(key, out value);

    /// <summary>
    /// The prefix is walked at the call, the results are read lazily. "car", "cat" and "cab", added
    /// in that order, come back for "ca" as car, cab, cat.
    /// </summary>
    public IEnumerable<StringEntry<TValue>> GetByPrefix(string prefix) =>
        _trie.GetByPrefix(prefix).Select(e => new StringEntry<TValue>(Text(e.Key), e.Value));

    public IEnumerator<KeyValuePair<string, TValue>> GetEnumerator() => Pairs().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(KeyValuePair<string, TValue> item) => Add(item.Key, item.Value);

    public bool Contains(KeyValuePair<string, TValue> item) => _trie.Contains(new KeyValuePair<IEnumerable<char>, TValue>(item.Key, item.Value));

    public bool Remove(KeyValuePair<string, TValue> item) => _trie.Remove(new KeyValuePair<IEnumerable<char>, TValue>(item.Key, item.Value));

    public void CopyTo(KeyValuePair<string, TValue>[] array, int arrayIndex)
    {
        // The pairs are gathered first, so a target that is too short fails in Array.Copy with
        // nothing written.
        var all = Pairs().ToArray();
        Array.Copy(all, 0, array, arrayIndex, Count);
    }

    private IEnumerable<KeyValuePair<string, TValue>> Pairs() =>
        _trie.Select(p => new KeyValuePair<string, TValue>(Text(p.Key), p.Value));

    private static string Text(IEnumerable<char> key) => new(key.ToArray());
}
