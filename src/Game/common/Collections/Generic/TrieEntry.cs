using System.Collections.Generic;

namespace Common.Collections.Generic;

/// <summary>A key sequence and its value, as a prefix query of a <see cref="TrieDictionary{TKey,TValue}"/> returns them.</summary>
public struct TrieEntry<TKey, TValue>
{
    public IEnumerable<TKey> Key;
    public TValue Value;

    public TrieEntry(IEnumerable<TKey> key, TValue value)
    {
        Key = key;
        Value = value;
    }
}
