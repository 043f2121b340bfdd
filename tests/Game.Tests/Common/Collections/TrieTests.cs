/*
 * Pins the behaviour of the trie collections: TrieSet stores sequences, Trie maps strings to
 * values, and TrieDictionary maps sequences of any element type to values. Set and Cars build the
 * small fixtures, and Words turns character sequences back into strings so that results compare by
 * text and order. Order matters throughout, because full enumeration and prefix queries can list
 * the same keys differently.
 */
using Common.Collections.Generic;

namespace Game.Tests.Common.Collections;

public class TrieTests
{
    private static TrieSet<char> Set(params string[] keys)
    {
        var set = new TrieSet<char>();
        set.AddRange(keys);
        return set;
    }

    private static string[] Words(IEnumerable<IEnumerable<char>> keys) => keys.Select(k => new string(k.ToArray())).ToArray();

    [Fact]
    public void PrefixQueriesAndWholeSetEnumeration()
    {
        var set = Set("car", "cart", "cat");
        Assert.Equal(3, set.Count);
        Assert.False(set.Contains((IEnumerable<char>)"ca"), "a prefix is no key");
        Assert.Equal(["car", "cart", "cat"], Words(set.GetByPrefix("ca")));
        Assert.Equal(["car", "cart", "cat"], Words(set));
        // A prefix that is itself a key belongs to its own results, and a prefix with no path,
        // such as "cab", gives an empty sequence instead of an exception.
        Assert.Equal(["car", "cart"], Words(set.GetByPrefix("car")));
        Assert.Empty(set.GetByPrefix("cab"));
    }

    [Fact]
    public void PrefixTraversalVisitsLaterSiblingsFromTheLastBack()
    {
        // Three siblings are needed to see the difference: a prefix query takes the first child,
        // then the others from last to first, giving a, c, b. With car, cart and cat no node has
        // more than two children, so both orders coincide.
        var set = Set("a", "b", "c");
        Assert.Equal(["a", "b", "c"], Words(set));
        Assert.Equal(["a", "c", "b"], Words(set.GetByPrefix("")));
    }

    [Fact]
    public void RemovalPrunesOnlyWhatServedTheKey()
    {
        var set = Set("car", "cart");
        // "cart" runs through the nodes of "car", so they must stay and only the key itself goes.
        // Conversely, removing "cart" further down must not take "car" along.
        Assert.True(set.Remove("car"));
        Assert.Equal(["cart"], Words(set.GetByPrefix("car")));
        Assert.False(set.Remove("ca"));
        Assert.True(set.Remove("cart"));
        Assert.Empty(set);
        var count = set.Count;
        Assert.Equal(0, count);

        var other = Set("car", "cart");
        other.Remove("cart");
        Assert.Equal(["car"], Words(other.GetByPrefix("c")));
    }

    [Fact]
    public void AChildAddedAfterARemovalTakesItsPlace()
    {
        var set = Set("ab", "ac", "ad");
        // The place of c among the children of a is reused by e, so "ae" is listed between "ab"
        // and "ad" and not last.
        set.Remove("ac");
        set.Add("ae");
        Assert.Equal(["ab", "ae", "ad"], Words(set));
    }

    [Fact]
    public void ADuplicateFailsAndTheSetStaysAsItWas()
    {
        var set = Set("car");
        var error = Assert.Throws<ArgumentException>(() => set.Add("car"));
        Assert.StartsWith("An element with the same key already exists: 'car'", error.Message);
        var count = set.Count;
        Assert.Equal(1, count);
        // AddRange is not all or nothing: "bus" is added before "car" throws and stays in the set,
        // while "van" is never reached.
        Assert.Throws<ArgumentException>(() => set.AddRange(["bus", "car", "van"]));
        Assert.Equal(["car", "bus"], Words(set));
    }

    [Fact]
    public void TryGetItemHandsBackTheObjectThatWasAdded()
    {
        var key = new List<char> { 'o', 'k' };
        var set = new TrieSet<char> { key };
        // The lookup matches element by element, so a char array finds the key added as a List.
        // What comes back is the stored list itself, or null on a miss.
        Assert.True(set.TryGetItem("ok".ToCharArray(), out var item));
        Assert.Same(key, item);
        Assert.False(set.TryGetItem("o", out var none));
        Assert.Null(none);
    }

    [Fact]
    public void AbsentKeysAndBadCopiesFail()
    {
        var set = Set("a", "b");
        Assert.Throws<ArgumentNullException>(() => set.Add(null!));
        Assert.Throws<ArgumentNullException>(() => set.Contains(null!));
        Assert.Throws<ArgumentNullException>(() => set.GetByPrefix(null!));
        // Two keys do not fit into the one slot left from index 1, while a negative index is
        // reported as out of range.
        Assert.Throws<ArgumentException>(() => set.CopyTo(new IEnumerable<char>[2], 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => set.CopyTo(new IEnumerable<char>[2], -1));
        Assert.Throws<NotSupportedException>(() => set.GetByPrefix("").GetEnumerator().Reset());
    }

    [Fact]
    public void ChangingTheSetDuringItsEnumerationFails()
    {
        var set = Set("ab", "ac");
        Assert.Throws<InvalidOperationException>(() =>
        {
            // The exception type matters: if enumeration carried on, the second pass would add
            // "ad" again and fail with ArgumentException, which Assert.Throws would not accept.
            foreach (var _ in set) set.Add("ad");
        });
    }

    [Fact]
    public void TheEmptyKeyIsEnumeratedCopiedAndCleared()
    {
        // The empty key has no elements and so no child node of its own.
        var set = Set("", "a");
        Assert.Equal(["", "a"], Words(set));
        var copy = new IEnumerable<char>[2];
        set.CopyTo(copy, 0);
        Assert.Equal(["", "a"], Words(copy));
        set.Clear();
        Assert.False(set.Contains((IEnumerable<char>)""), "the empty key went");
        Assert.Empty(set);
        // Would throw as a duplicate if Clear had left the empty key marked as present.
        set.Add("");
        var count = set.Count;
        Assert.Equal(1, count);
    }

    private static Trie<int> Cars() => new() { ["car"] = 1, ["cart"] = 2, ["cat"] = 3 };

    [Fact]
    public void StringTrieListsInSetOrder()
    {
        var trie = Cars();
        Assert.Equal([("car", 1), ("cart", 2), ("cat", 3)], trie.GetByPrefix("ca").Select(e => (e.Key, e.Value)));
        Assert.Equal(["car", "cart", "cat"], trie.Keys);
        Assert.Equal([1, 2, 3], trie.Values);
        // Writing through the indexer replaces the value of a present key: Count stays 3 and the
        // entry keeps its position.
        trie["car"] = 5;
        Assert.Equal(3, trie.Count);
        Assert.Equal([5, 2, 3], trie.Values);
        Assert.Equal([("car", 5), ("cart", 2), ("cat", 3)], trie.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void PairRemovalComparesTheValue()
    {
        var trie = Cars();
        trie["car"] = 5;
        // The pair must match the current value, 5. With 9 nothing is removed and the result is
        // false.
        Assert.False(trie.Remove(new KeyValuePair<string, int>("car", 9)));
        Assert.True(trie.ContainsKey("car"));
        Assert.True(trie.Remove(new KeyValuePair<string, int>("car", 5)));
        Assert.False(trie.ContainsKey("car"));
    }

    [Fact]
    public void APrefixIsNoKey()
    {
        var trie = Cars();
        Assert.Equal("The given key was not present in the trie.", Assert.Throws<KeyNotFoundException>(() => trie["ca"]).Message);
        Assert.False(trie.TryGetValue("ca", out var value));
        Assert.Equal(0, value);
    }

    [Fact]
    public void AddingAKeyTwiceFailsAndKeepsItsValue()
    {
        var trie = Cars();
        Assert.Throws<ArgumentException>(() => trie.Add("car", 8));
        Assert.Equal(1, trie["car"]);
        // As with the set, entries before the duplicate stay: "bus" is kept, "cat" throws and
        // "van" is not reached.
        Assert.Throws<ArgumentException>(() => trie.AddRange([new StringEntry<int>("bus", 4), new StringEntry<int>("cat", 9), new StringEntry<int>("van", 6)]));
        Assert.Equal(4, trie["bus"]);
        Assert.False(trie.ContainsKey("van"));
        Assert.Throws<ArgumentNullException>(() => trie.Add(null!, 1));
    }

    /// <summary>
    /// Equals and GetHashCode must fold case in the same way; if 'C' and 'c' were equal but hashed
    /// differently, a hash-based child lookup could miss them.
    /// </summary>
    private sealed class CaseBlind : IEqualityComparer<char>
    {
        public bool Equals(char x, char y) => char.ToLowerInvariant(x) == char.ToLowerInvariant(y);
        public int GetHashCode(char c) => char.ToLowerInvariant(c).GetHashCode();
    }

    [Fact]
    public void ACaseBlindTrieFindsCarUnderCar()
    {
        var trie = new Trie<int>(new CaseBlind()) { ["car"] = 1 };
        Assert.Equal(1, trie["Car"]);
        var pairs = new KeyValuePair<string, int>[2];
        trie.CopyTo(pairs, 1);
        // The key comes out in the spelling it was added with, whatever spelling was used to look
        // it up.
        Assert.Equal("car", pairs[1].Key);
    }

    [Fact]
    public void TrieDictionaryKeepsTheFirstKeyObjectOnWrite()
    {
        var first = new[] { 1, 2 };
        var d = new TrieDictionary<int, string> { [first] = "a" };
        // A different array with the same elements addresses the same entry, so this overwrites
        // "a" and leaves one key.
        d[new[] { 1, 2 }] = "b";
        Assert.Equal("b", d[first]);
        Assert.Equal([1, 2], Assert.Single(d.Keys));
        Assert.Equal(["b"], d.Values);
        Assert.Equal("b", Assert.Single(d.GetByPrefix([1])).Value);
        // Keys of other element types are printed as a bracketed list, unlike character keys,
        // which appear as plain text such as 'car'.
        Assert.StartsWith("An element with the same key already exists: '[1, 2]'", Assert.Throws<ArgumentException>(() => d.Add([1, 2], "c")).Message);
    }
}
