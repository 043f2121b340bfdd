/*
 * Pins the observable behaviour of QueueList and SerializableDictionary down to slot order,
 * capacity, version numbers and exception texts. Enumeration order reveals which slot an entry
 * occupies, and ToStored reveals the number of buckets. The stored form is tested too: a round
 * trip through Json must keep keys findable when their hash codes change, and inconsistent data
 * must be refused.
 */
using Common.Collections.Generic;
using Engine;

namespace Game.Tests.Common.Collections;

public class QueueListAndDictionaryTests
{
    /// <summary>
    /// Values count up from 1 in argument order, so Of("A", "B") holds A=1 and B=2. No arguments
    /// give an empty dictionary.
    /// </summary>
    private static SerializableDictionary<string, int> Of(params string[] keys)
    {
        var d = new SerializableDictionary<string, int>();
        for (var i = 0; i < keys.Length; i++) d.Add(keys[i], i + 1);
        return d;
    }

    [Fact]
    public void QueueListHandsOutTheLastElementAndRemovesTheFirstEqualOne()
    {
        var queue = new QueueList<int>();
        queue.Enqueue(1);
        queue.Enqueue(2);
        queue.Enqueue(3);
        Assert.Equal(3, queue.Dequeue());
        Assert.Equal(2, queue.Peek());
        Assert.Equal("[1,2]", queue.ToString());

        // The last element "A" is handed out, but the equal one at index 0 is what disappears,
        // leaving B, A. The assertion reads the list passed in, so the queue must work on that
        // list and not on a copy.
        var shared = new List<string> { "A", "B", "A" };
        Assert.Equal("A", new QueueList<string>(shared).Dequeue());
        Assert.Equal(["B", "A"], shared);
    }

    [Fact]
    public void AnEmptyQueueListFailsAtTheIndexCheck()
    {
        var queue = new QueueList<int>();
        Assert.Throws<ArgumentOutOfRangeException>(() => queue.Dequeue());
        Assert.Throws<ArgumentOutOfRangeException>(() => queue.Peek());
    }

    [Fact]
    public void GrowthKeepsSlotsAndOrder()
    {
        var three = Of("A", "B", "C");
        Assert.Equal(3, three.ToStored()._Buckets!.Length);
        // Three entries fill the three buckets, so the fourth forces growth: doubling 3 gives 6,
        // and the next prime size is 7.
        three.Add("D", 4);
        Assert.Equal(7, three.ToStored()._Buckets!.Length);
        var d = Of("A", "B", "C", "D", "E");
        Assert.Equal(["A", "B", "C", "D", "E"], d.Keys);
        Assert.Equal([1, 2, 3, 4, 5], d.Values);
        Assert.Equal(5, d["E"]);
    }

    [Fact]
    public void ANewEntryTakesTheMostRecentlyFreedSlot()
    {
        var d = Of("A", "B", "C");
        // Removing B frees the middle slot. D then fills it, and since enumeration runs in slot
        // order, D appears between A and C instead of at the end.
        Assert.True(d.Remove("B"));
        Assert.Equal(["A", "C"], d.Keys);
        Assert.Equal(2, d.Count);
        d.Add("D", 4);
        Assert.Equal(["A", "D", "C"], d.Select(p => p.Key));
        Assert.Equal(["A", "D", "C"], d.AsDictionary().Keys);
        Assert.False(d.Remove("B"));
    }

    [Fact]
    public void ReadsWithADefaultAndPairOperations()
    {
        var d = Of("A");
        Assert.Equal(9, d["Z", 9]);
        // The default covers absent keys only; a null key still throws.
        Assert.Throws<ArgumentNullException>(() => d[null!, 9]);
        var error = Assert.Throws<KeyNotFoundException>(() => d["Z"]);
        Assert.Equal("Z", error.Message);
        // The stored pair is (A, 1). Contains compares the value, so (A, 5) is not found, whereas
        // the pair form of Remove goes by the key and takes the entry out despite the different
        // value.
        Assert.DoesNotContain(new KeyValuePair<string, int>("A", 5), d);
        Assert.True(d.Remove(new KeyValuePair<string, int>("A", 5)));
        Assert.Empty(d);
    }

    [Fact]
    public void AddOfAPresentKeyFailsAndKeepsTheValue()
    {
        var d = Of("A");
        var error = Assert.Throws<ArgumentException>(() => d.Add("A", 7));
        Assert.Equal("Key already exists: A", error.Message);
        Assert.Equal(1, d["A"]);
        // The source dictionary holds "a" and "A" as separate keys, but under the case-insensitive
        // comparer they collide while being copied.
        Assert.Throws<ArgumentException>(() => new SerializableDictionary<string, int>(
            new Dictionary<string, int> { ["a"] = 1, ["A"] = 2 }, StringComparer.OrdinalIgnoreCase));
    }

    [Fact]
    public void AWriteDuringAnEnumerationFailsItsNextStep()
    {
        var d = Of("A");
        using var e = d.GetEnumerator();
        Assert.True(e.MoveNext());
        // The single Add in Of brought the version to 1, which the enumerator remembered.
        // Overwriting an existing value also counts as a write and makes it 2, so the next
        // MoveNext throws.
        d["A"] = 5;
        var error = Assert.Throws<InvalidOperationException>(() => e.MoveNext());
        Assert.Equal("Enumerator version 1 != Dictionary version 2", error.Message);
    }

    [Fact]
    public void ClearOfAnEmptyDictionaryChangesNothingAndOfAFullOneKeepsCapacity()
    {
        var empty = new SerializableDictionary<string, int>();
        var e = empty.GetEnumerator();
        // Clearing an empty dictionary must leave the version alone; otherwise the MoveNext below
        // would throw instead of returning false.
        empty.Clear();
        Assert.False(e.MoveNext());

        var d = Of("A", "B", "C", "D");
        // Four entries had grown the dictionary to 7 buckets, and Clear keeps them. The Add
        // afterwards shows that the emptied buckets are usable again.
        d.Clear();
        Assert.Empty(d);
        Assert.Equal(7, d.ToStored()._Buckets!.Length);
        d.Add("X", 1);
        Assert.Equal(["X"], d.Keys);
    }

    /// <summary>
    /// For 100 the answer is 107 although 101 and 103 are prime, so small sizes come from a table
    /// of selected primes and not from a search for the nearest one.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 7)]
    [InlineData(100, 107)]
    [InlineData(7199370, 7199371)]
    public void PrimesFromTheTableAndBeyond(int min, int expected) =>
        Assert.Equal(expected, SerializableDictionary<int, int>.PrimeHelper.GetPrime(min));

    [Fact]
    public void PrimeHelperEdges()
    {
        Assert.Equal(7, SerializableDictionary<int, int>.PrimeHelper.ExpandPrime(3));
        // Doubling 1073217535 gives 2146435070, one above the expected result, so growth is capped
        // at 2146435069. Doubling 1073741824 in the next case gives 2^31, which no longer fits an
        // int, and an ArgumentException is expected.
        Assert.Equal(2146435069, SerializableDictionary<int, int>.PrimeHelper.ExpandPrime(1073217535));
        Assert.Throws<ArgumentException>(() => SerializableDictionary<int, int>.PrimeHelper.ExpandPrime(1073741824));
        Assert.Equal("min < 0", Assert.Throws<ArgumentException>(() => SerializableDictionary<int, int>.PrimeHelper.GetPrime(-1)).Message);
        Assert.True(SerializableDictionary<int, int>.PrimeHelper.IsPrime(1));
        Assert.False(SerializableDictionary<int, int>.PrimeHelper.IsPrime(9));
    }

    [Fact]
    public void CopyToChecksItsArguments()
    {
        var d = Of("A", "B", "C");
        // Index 3 lies beyond an array of length 2. The whole text is expected in ParamName, not
        // in Message.
        var range = Assert.Throws<ArgumentOutOfRangeException>(() => d.CopyTo(new KeyValuePair<string, int>[2], 3));
        Assert.Equal("index = 3 array.Length = 2", range.ParamName);
        // From index 2 only two slots remain for three entries. The 4 in the message is the full
        // array length, not the free space.
        var space = Assert.Throws<ArgumentException>(() => d.CopyTo(new KeyValuePair<string, int>[4], 2));
        Assert.Equal("The number of elements in the dictionary (3) is greater than the available space from index to the end of the destination array 4.", space.Message);
        Assert.Throws<ArgumentNullException>(() => d.CopyTo(null!, 0));
        // Three entries from index 1 fit a length of 4 exactly; slot 0 keeps the default pair,
        // whose key is null.
        var target = new KeyValuePair<string, int>[4];
        d.CopyTo(target, 1);
        Assert.Equal([null, "A", "B", "C"], target.Select(p => p.Key));
    }

    [Fact]
    public void ConstructorArgumentsAreChecked()
    {
        Assert.Equal("capacity", Assert.Throws<ArgumentOutOfRangeException>(() => new SerializableDictionary<string, int>(-1)).ParamName);
        Assert.Equal("dictionary", Assert.Throws<ArgumentNullException>(() => new SerializableDictionary<string, int>((IDictionary<string, int>)null!)).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => Of().Add(null!, 1)).ParamName);
        Assert.True(Of("x").ContainsValue(1));
        Assert.True(new SerializableDictionary<string, string?> { ["k"] = null }.ContainsValue(null));
    }

    /// <summary>A key whose hash code changes between "processes", as string hash codes do in .NET.</summary>
    public sealed class Salted
    {
        /// <summary>
        /// Being static, it changes the hash code of every existing instance at once, including
        /// keys already in a dictionary. Equals ignores it, so two keys with the same name stay
        /// equal.
        /// </summary>
        public static int Salt;
        public string Name = "";
        public Salted() { }
        public Salted(string name) => Name = name;
        public override bool Equals(object? obj) => obj is Salted other && other.Name == Name;
        public override int GetHashCode() => HashCode.Combine(Name, Salt);
    }

    [Fact]
    public void ARestoredDictionaryFindsItsKeysWhateverTheNewHashCodes()
    {
        Salted.Salt = 1;
        var d = new SerializableDictionary<Salted, int>();
        foreach (var name in new[] { "A", "B", "C", "D", "E" }) d.Add(new Salted(name), name[0]);
        // Leaves a free slot between A and C, so the stored form has to carry the free list as
        // well as the entries.
        d.Remove(new Salted("B"));
        var json = Json.Serialize(d);
        Assert.StartsWith("{\"_Buckets\":[", json);

        // From here on, hash codes computed under the old salt no longer match. The restored
        // dictionary must find keys by their new codes, while d itself is only enumerated, which
        // needs no hashing.
        Salted.Salt = 2;
        var restored = Json.Deserialize<SerializableDictionary<Salted, int>>(json);
        Assert.Equal(d.Keys, restored.Keys);
        Assert.All(restored.Keys, k => Assert.True(restored.ContainsKey(k)));
        Assert.False(restored.ContainsKey(new Salted("B")));
        // F lands in the slot B left, which proves that the free list survived the round trip.
        restored.Add(new Salted("F"), 'F');
        Assert.Equal(["A", "F", "C", "D", "E"], restored.Keys.Select(k => k.Name));
    }

    /// <summary>
    /// Each form breaks the structure differently. In order: _HashCodes has two elements where the
    /// other arrays have three; _Count is 5 with three slots; the free list points at slot 0, which
    /// links to itself, with _FreeCount 2 above _Count 1; key "a" occupies two slots; and the
    /// arrays are missing altogether.
    /// </summary>
    [Theory]
    [InlineData("{\"_Buckets\":[-1,-1,-1],\"_HashCodes\":[0,0],\"_Next\":[0,0,0],\"_Count\":0,\"_Version\":0,\"_FreeList\":-1,\"_FreeCount\":0,\"_Keys\":[null,null,null],\"_Values\":[0,0,0]}")]
    [InlineData("{\"_Buckets\":[-1,-1,-1],\"_HashCodes\":[0,0,0],\"_Next\":[0,0,0],\"_Count\":5,\"_Version\":0,\"_FreeList\":-1,\"_FreeCount\":0,\"_Keys\":[null,null,null],\"_Values\":[0,0,0]}")]
    [InlineData("{\"_Buckets\":[0,-1,-1],\"_HashCodes\":[-1,0,0],\"_Next\":[0,0,0],\"_Count\":1,\"_Version\":0,\"_FreeList\":0,\"_FreeCount\":2,\"_Keys\":[null,null,null],\"_Values\":[0,0,0]}")]
    [InlineData("{\"_Buckets\":[0,-1,-1],\"_HashCodes\":[5,5,0],\"_Next\":[-1,-1,0],\"_Count\":2,\"_Version\":0,\"_FreeList\":-1,\"_FreeCount\":0,\"_Keys\":[\"a\",\"a\",null],\"_Values\":[0,0,0]}")]
    [InlineData("{}")]
    public void AnInconsistentStoredFormIsRejected(string json) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Json.Deserialize<SerializableDictionary<string, int>>(json));
}
