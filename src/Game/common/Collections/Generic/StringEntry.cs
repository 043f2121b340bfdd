namespace Common.Collections.Generic;

/// <summary>A text key and its value, as a prefix query of a <see cref="Trie{TValue}"/> returns them.</summary>
public struct StringEntry<TValue>
{
    public string Key;
    public TValue Value;

    public StringEntry(string key, TValue value)
    {
        Key = key;
        Value = value;
    }
}
