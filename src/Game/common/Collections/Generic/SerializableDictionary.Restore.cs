/*
 * Converts a SerializableDictionary to and from JSON through Stored, a plain carrier of its
 * fields. Writing passes the live arrays to the serializer; reading deserializes a Stored and
 * hands it to FromStored, which checks the shape, rebuilds hash codes and chains, then looks for
 * duplicate keys. The checks run in that order because the rebuild indexes by the stored counters
 * and hashes the stored keys.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Common.Collections.Generic;

public partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>The persisted state, field by field in declaration order.</summary>
    internal sealed class Stored
    {
        /// <summary>
        /// These are fields, which System.Text.Json skips unless the options include fields; arrays
        /// left null make FromStored throw.
        /// </summary>
        public int[]? _Buckets;
        public int[]? _HashCodes;
        public int[]? _Next;
        public int _Count;
        public int _Version;
        public int _FreeList;
        public int _FreeCount;
        public TKey[]? _Keys;
        public TValue[]? _Values;
    }

    /// <summary>
    /// Shares the live arrays instead of copying them, so the result must be used before the
    /// dictionary changes.
    /// </summary>
    internal Stored ToStored() => new()
    {
        _Buckets = _Buckets, _HashCodes = _HashCodes, _Next = _Next, _Count = _Count, _Version = _Version,
        _FreeList = _FreeList, _FreeCount = _FreeCount, _Keys = _Keys, _Values = _Values,
    };

    /// <summary>
    /// A dictionary from its persisted state. String hash codes differ from one process to the next, so the hash codes
    /// and chains are computed afresh with the comparer; slots, the free list and the version stay as stored.
    /// </summary>
    /// <exception cref="JsonException">The arrays or counters do not fit together.</exception>
    internal static SerializableDictionary<TKey, TValue> FromStored(Stored stored, IEqualityComparer<TKey>? comparer = null)
    {
        // A missing bucket array becomes -1, which the first test below rejects together with an
        // empty one.
        var capacity = stored._Buckets?.Length ?? -1;
        // FreeListFits comes last because it indexes the arrays and relies on the lengths and
        // counters tested before it.
        if (capacity <= 0 || stored._HashCodes?.Length != capacity || stored._Next?.Length != capacity
            || stored._Keys?.Length != capacity || stored._Values?.Length != capacity
            || stored._Count < 0 || stored._Count > capacity || stored._FreeCount < 0 || stored._FreeCount > stored._Count
            || stored._FreeList < -1 || stored._FreeList >= stored._Count || !FreeListFits(stored))
            throw new JsonException("The stored dictionary is inconsistent.");
        var dictionary = new SerializableDictionary<TKey, TValue>(comparer)
        {
            _Buckets = stored._Buckets!, _HashCodes = stored._HashCodes!, _Next = stored._Next!, _Count = stored._Count,
            _Version = stored._Version, _FreeList = stored._FreeList, _FreeCount = stored._FreeCount,
            _Keys = stored._Keys!, _Values = stored._Values!,
        };
        // Live slots need a key before the rehash, which passes each one to the comparer.
        for (var i = 0; i < dictionary._Count; i++)
            if (dictionary._HashCodes[i] >= 0 && dictionary._Keys[i] == null) throw new JsonException("The stored dictionary holds an absent key.");
        // The size stays the same; the call is made for its fresh hash codes and new buckets, so
        // the stored bucket contents are never used.
        dictionary.Resize(capacity, forceNewHashCodes: true);
        // The rebuild puts later slots at the head of a chain. If slots 0 and 2 hold equal keys,
        // the lookup for slot 0 returns 2 and the mismatch exposes the duplicate.
        for (var i = 0; i < dictionary._Count; i++)
            if (dictionary._HashCodes[i] >= 0 && dictionary.FindIndex(dictionary._Keys[i]) != i)
                throw new JsonException("The stored dictionary holds a key twice.");
        return dictionary;
    }

    // The free list must visit exactly the free slots, each once.
    private static bool FreeListFits(Stored stored)
    {
        var seen = 0;
        // Counting the steps also ends a cycle: with _FreeCount 2 and slot 3 linked to itself, the
        // third visit exceeds the count and returns false.
        for (var i = stored._FreeList; i >= 0; i = stored._Next![i])
        {
            if (i >= stored._Count || stored._HashCodes![i] != -1 || ++seen > stored._FreeCount) return false;
        }
        if (seen != stored._FreeCount) return false;
        // Counts negative codes over the used slots, which catches a free slot missing from the
        // list and a negative code other than -1.
        var free = 0;
        for (var i = 0; i < stored._Count; i++)
            if (stored._HashCodes![i] < 0) free++;
        return free == stored._FreeCount;
    }
}

/// <summary>Writes and reads a <see cref="SerializableDictionary{TKey,TValue}"/> as its nine persisted fields.</summary>
public sealed class SerializableDictionaryJsonConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<,>).MakeGenericType(typeToConvert.GetGenericArguments()))!;

    private sealed class Converter<TKey, TValue> : JsonConverter<SerializableDictionary<TKey, TValue>> where TKey : notnull
    {
        public override SerializableDictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var stored = JsonSerializer.Deserialize<SerializableDictionary<TKey, TValue>.Stored>(ref reader, options)
                         ?? throw new JsonException("The stored dictionary is null.");
            // No comparer is persisted, so the restored dictionary uses the key type's default
            // equality.
            return SerializableDictionary<TKey, TValue>.FromStored(stored);
        }

        public override void Write(Utf8JsonWriter writer, SerializableDictionary<TKey, TValue> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.ToStored(), options);
    }
}
