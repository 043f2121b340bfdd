/*
 * Pins the compact JSON that JSerializeUtility writes for public fields, and that reading fills
 * them again or throws on malformed text.
 */
namespace Game.Tests.Common;

public class JSerializeUtilityTests
{
    public enum Kind { None, Rose, Tulip }

    public class Record
    {
        public int a;
        public string b = "";
        public Kind kind;
        public List<int> values = new();
        /// <summary>
        /// A property, not a field: the 9 set in the test must not appear in the output.
        /// </summary>
        public int Ignored { get; set; }
    }

    [Fact]
    public void WritesFieldsInDeclarationOrderWithEnumsAsNumbersAndNoWhiteSpace()
    {
        var record = new Record { a = 1, b = "x", kind = Kind.Tulip, values = [3, 4], Ignored = 9 };
        Assert.Equal("""{"a":1,"b":"x","kind":2,"values":[3,4]}""", JSerializeUtility.JSerialize(record));
    }

    [Fact]
    public void ReadsItsOwnTextBackAndLetsRejectedTextFailAtTheCall()
    {
        // The keys are out of declaration order, so fields are matched by name.
        var copy = JSerializeUtility.JDeserialize<Record>("""{"b":"ünï","a":5,"kind":1,"values":[7]}""");
        Assert.Equal((5, "ünï", Kind.Rose), (copy.a, copy.b, copy.kind));
        Assert.Equal([7], copy.values);

        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JSerializeUtility.JDeserialize<Record>("{a:"));
    }
}
