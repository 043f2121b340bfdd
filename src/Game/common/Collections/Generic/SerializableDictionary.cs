/*
 * Maps keys to values with parallel arrays indexed by slot, where a bucket holds the first slot of
 * a chain and _Next links the rest. Lookups go through FindIndex, and additions and indexer writes
 * through Insert, which reuses a freed slot before it grows the arrays through Resize. Remove
 * unlinks a slot from its chain and pushes it on a free list that shares _Next with the chains.
 * Changes to the contents raise _Version, which enumerators compare to detect modification.
 * Nothing here locks, so concurrent use needs outside synchronization.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Text.Json.Serialization;
using Engine;

namespace Common.Collections.Generic;

/// <summary>
/// A separately chained hash map whose whole state is five arrays and four counters, so that it is stored and restored
/// as it stands. Entries enumerate in slot order: insertion order until a removal, after which a new entry takes the
/// most recently freed slot. A restored dictionary recomputes its hash codes and chains with its comparer.
/// </summary>
[Serializable]
[JsonConverter(typeof(SerializableDictionaryJsonConverter))]
public partial class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>
    /// First slot of each chain, or -1 for an empty bucket.
    /// </summary>
    [SerializeField] private int[] _Buckets = null!;
    /// <summary>
    /// Non-negative for a live slot and -1 for a freed one; scans over the slots rely on this sign
    /// to skip free entries.
    /// </summary>
    [SerializeField] private int[] _HashCodes = null!;
    /// <summary>
    /// For a live slot, the next slot in its chain; for a freed slot, the next free one. -1 ends
    /// either list.
    /// </summary>
    [SerializeField] private int[] _Next = null!;
    /// <summary>
    /// Slots used so far, freed ones included, so it bounds the scans but is not the number of
    /// entries.
    /// </summary>
    [SerializeField] private int _Count;
    [SerializeField] private int _Version;
    /// <summary>
    /// The most recently freed slot, or -1 when there is none.
    /// </summary>
    [SerializeField] private int _FreeList;
    [SerializeField] private int _FreeCount;
    [SerializeField] private TKey[] _Keys = null!;
    [SerializeField] private TValue[] _Values = null!;

    /// <summary>
    /// Not persisted. Its equality and hash codes must agree and stay stable for stored keys, or
    /// lookups miss entries.
    /// </summary>
    [NonSerialized] private readonly IEqualityComparer<TKey> _Comparer;

    public SerializableDictionary() : this(0, null) { }

    public SerializableDictionary(int capacity) : this(capacity, null) { }

    public SerializableDictionary(IEqualityComparer<TKey>? comparer) : this(0, comparer) { }

    public SerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer)
    {
        if (capacity < 0) throw new ArgumentOutOfRangeException(nameof(capacity));
        Initialize(capacity);
        _Comparer = comparer ?? EqualityComparer<TKey>.Default;
    }

    public SerializableDictionary(IDictionary<TKey, TValue> dictionary) : this(dictionary, null) { }

    public SerializableDictionary(IDictionary<TKey, TValue> dictionary, IEqualityComparer<TKey>? comparer)
        : this(dictionary?.Count ?? 0, comparer)
    {
        // The chained constructor call turns null into capacity 0, so that this check can report
        // the argument by name.
        if (dictionary == null) throw new ArgumentNullException(nameof(dictionary));
        // Add throws if two source keys are equal under the given comparer, for example "A" and
        // "a" when case is ignored.
        foreach (var pair in dictionary) Add(pair.Key, pair.Value);
    }

    /// <summary>
    /// With five slots used and two of them freed, this gives 3.
    /// </summary>
    public int Count => _Count - _FreeCount;

    public bool IsReadOnly => false;

    public TValue this[TKey key]
    {
        get
        {
            var index = FindIndex(key);
            if (index < 0) throw new KeyNotFoundException(key.ToString());
            return _Values[index];
        }
        // Overwrites the value of an existing key in its slot, so the key keeps its place in the
        // enumeration.
        set => Insert(key, value, false);
    }

    /// <summary>The value under the key, or the default given; an absent key object still fails.</summary>
    public TValue this[TKey key, TValue defaultValue]
    {
        get
        {
            var index = FindIndex(key);
            return index >= 0 ? _Values[index] : defaultValue;
        }
    }

    /// <summary>A new array of the keys in enumeration order.</summary>
    public TKey[] Keys
    {
        // The array is a snapshot allocated on each read; later changes to the dictionary do not
        // show in it.
        get
        {
            var keys = new TKey[Count];
            var n = 0;
            for (var i = 0; i < _Count; i++)
                if (_HashCodes[i] >= 0) keys[n++] = _Keys[i];
            return keys;
        }
    }

    /// <summary>A new array of the values in enumeration order.</summary>
    public TValue[] Values
    {
        get
        {
            var values = new TValue[Count];
            var n = 0;
            for (var i = 0; i < _Count; i++)
                if (_HashCodes[i] >= 0) values[n++] = _Values[i];
            return values;
        }
    }

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;
    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    public bool ContainsKey(TKey key) => FindIndex(key) >= 0;

    public bool ContainsValue(TValue value)
    {
        for (var i = 0; i < _Count; i++)
        {
            if (_HashCodes[i] < 0) continue;
            // Null is tested apart, and other values use the value type's default equality, not
            // the key comparer.
            if (value == null ? _Values[i] == null : EqualityComparer<TValue>.Default.Equals(_Values[i], value)) return true;
        }
        return false;
    }

    public bool TryGetValue(TKey key, out TValue value)
    {
        var index = FindIndex(key);
        if (index >= 0)
        {
            value = _Values[index];
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value) => Insert(key, value, true);

    public bool Remove(TKey key)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        if (_Buckets == null) return false;
        var hash = Hash(key);
        var bucket = hash % _Buckets.Length;
        // Stays -1 while the match is the head of its chain; the bucket itself must then be
        // redirected instead of a predecessor's link.
        var previous = -1;
        for (var i = _Buckets[bucket]; i >= 0; previous = i, i = _Next[i])
        {
            if (_HashCodes[i] != hash || !_Comparer.Equals(_Keys[i], key)) continue;
            if (previous < 0) _Buckets[bucket] = _Next[i];
            else _Next[previous] = _Next[i];
            // The slot must leave its chain before _Next is reused for the free list. Removing
            // slot 1 and then slot 4 gives _FreeList 4, _Next[4] = 1 and _Next[1] = -1, so the
            // next two insertions take 4, then 1.
            _HashCodes[i] = -1;
            _Next[i] = _FreeList;
            // Clearing the key and value lets go of any objects they referenced.
            _Keys[i] = default!;
            _Values[i] = default!;
            _FreeList = i;
            _FreeCount++;
            _Version++;
            return true;
        }
        return false;
    }

    /// <summary>Empties the dictionary, keeping its capacity; an empty one is left as it is.</summary>
    public void Clear()
    {
        // Tests _Count, not Count, so a dictionary whose entries were all removed is still reset
        // and fills from slot 0 again.
        if (_Count <= 0) return;
        Array.Fill(_Buckets, -1);
        Array.Clear(_Keys, 0, _Count);
        Array.Clear(_Values, 0, _Count);
        Array.Clear(_HashCodes, 0, _Count);
        Array.Clear(_Next, 0, _Count);
        _FreeList = -1;
        _FreeCount = 0;
        _Count = 0;
        _Version++;
    }

    /// <summary>A standard hash map of the pairs, with the default equality of the key type.</summary>
    public Dictionary<TKey, TValue> AsDictionary()
    {
        // The comparer is not carried over: keys matched without regard to case here are matched
        // exactly in the result.
        var result = new Dictionary<TKey, TValue>(Count);
        foreach (var pair in this) result.Add(pair.Key, pair.Value);
        return result;
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Contains(KeyValuePair<TKey, TValue> item)
    {
        // Both key and value must match; a null key throws in FindIndex.
        var index = FindIndex(item.Key);
        return index >= 0 && EqualityComparer<TValue>.Default.Equals(_Values[index], item.Value);
    }

    /// <summary>Removes the pair's key whatever the value stored under it.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        if (array == null) throw new ArgumentNullException(nameof(array));
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(string.Format("index = {0} array.Length = {1}", index, array.Length));
        // Checked before copying, so a destination that is too small is left untouched. An array
        // of 5 with index 3 has room for 2 pairs.
        if (array.Length - index < Count)
            throw new ArgumentException(string.Format(
                "The number of elements in the dictionary ({0}) is greater than the available space from index to the end of the destination array {1}.",
                Count, array.Length));
        for (var i = 0; i < _Count; i++)
            if (_HashCodes[i] >= 0) array[index++] = new KeyValuePair<TKey, TValue>(_Keys[i], _Values[i]);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Dropping the sign bit keeps the code non-negative, as the bucket remainder and the -1 free
    /// mark require; -5 becomes 2147483643.
    /// </summary>
    private int Hash(TKey key) => _Comparer.GetHashCode(key) & 0x7FFFFFFF;

    private void Initialize(int capacity)
    {
        // The size must be at least 1 even for capacity 0, since a hash is divided by the bucket
        // count.
        var size = PrimeHelper.GetPrime(capacity);
        _Buckets = new int[size];
        Array.Fill(_Buckets, -1);
        _Keys = new TKey[size];
        _Values = new TValue[size];
        _HashCodes = new int[size];
        _Next = new int[size];
        _FreeList = -1;
    }

    /// <summary>
    /// Returns the slot of the key or -1, and throws on a null key; the indexers, ContainsKey,
    /// TryGetValue and Contains depend on it.
    /// </summary>
    private int FindIndex(TKey key)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        if (_Buckets == null) return -1;
        var hash = Hash(key);
        // Comparing the stored codes first spares a comparer call for keys that merely share a
        // bucket. With 7 buckets, hashes 3 and 10 both land in bucket 3.
        for (var i = _Buckets[hash % _Buckets.Length]; i >= 0; i = _Next[i])
            if (_HashCodes[i] == hash && _Comparer.Equals(_Keys[i], key)) return i;
        return -1;
    }

    /// <summary>
    /// With add true an existing key throws; with add false its value is replaced. The chain is
    /// searched before a slot is taken, which keeps keys unique.
    /// </summary>
    private void Insert(TKey key, TValue value, bool add)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        if (_Buckets == null) Initialize(0);
        var hash = Hash(key);
        var bucket = hash % _Buckets!.Length;
        for (var i = _Buckets[bucket]; i >= 0; i = _Next[i])
        {
            if (_HashCodes[i] != hash || !_Comparer.Equals(_Keys[i], key)) continue;
            if (add) throw new ArgumentException("Key already exists: " + key);
            _Values[i] = value;
            // Even an overwrite raises the version, so assigning to an existing key inside a
            // foreach ends the enumeration with an exception.
            _Version++;
            return;
        }
        int slot;
        // Free slots go first, so the arrays grow only when every slot is live.
        if (_FreeCount > 0)
        {
            slot = _FreeList;
            _FreeList = _Next[slot];
            _FreeCount--;
        }
        else
        {
            if (_Count == _Keys.Length)
            {
                Resize();
                // The bucket depends on the array length and must be recomputed after growth: hash
                // 10 is in bucket 3 of 7 but in bucket 10 of 17.
                bucket = hash % _Buckets.Length;
            }
            slot = _Count;
            _Count++;
        }
        _HashCodes[slot] = hash;
        // The new entry becomes the head of its chain; its link must be set before the bucket is
        // overwritten, or the rest of the chain is lost.
        _Next[slot] = _Buckets[bucket];
        _Keys[slot] = key;
        _Values[slot] = value;
        _Buckets[bucket] = slot;
        _Version++;
    }

    /// <summary>
    /// The new size must exceed _Count, because Insert then writes at slot _Count.
    /// </summary>
    private void Resize() => Resize(PrimeHelper.ExpandPrime(_Count), false);

    /// <summary>
    /// Builds new arrays and assigns them to the fields at the end, so an exception from the
    /// comparer leaves the old state in place. Slot numbers do not change, which preserves
    /// enumeration order.
    /// </summary>
    private void Resize(int newSize, bool forceNewHashCodes)
    {
        var buckets = new int[newSize];
        Array.Fill(buckets, -1);
        var keys = new TKey[newSize];
        var values = new TValue[newSize];
        var hashCodes = new int[newSize];
        var next = new int[newSize];
        Array.Copy(_Keys, keys, _Count);
        Array.Copy(_Values, values, _Count);
        Array.Copy(_HashCodes, hashCodes, _Count);
        Array.Copy(_Next, next, _Count);
        // Used on restore, where stored codes may come from another process; growth keeps the
        // codes and only redistributes them.
        if (forceNewHashCodes)
        {
            for (var i = 0; i < _Count; i++)
                if (hashCodes[i] != -1) hashCodes[i] = _Comparer.GetHashCode(keys[i]) & 0x7FFFFFFF;
        }
        // Free slots keep their free-list links; only live slots go on the chains.
        for (var i = 0; i < _Count; i++)
        {
            if (hashCodes[i] < 0) continue;
            var bucket = hashCodes[i] % newSize;
            // Replaces the copied link of a live slot, since the old chains belong to the old
            // bucket layout.
            next[i] = buckets[bucket];
            buckets[bucket] = i;
        }
        _Buckets = buckets;
        _Keys = keys;
        _Values = values;
        _HashCodes = hashCodes;
        _Next = next;
    }
}
