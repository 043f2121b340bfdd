/*
 * Pins the JSON text the serializer writes and how it reads text back into objects. Flower mixes a
 * base class, public and private fields, an enum, a list and properties, so one round of
 * assertions shows which members take part. The tests compare exact text or bytes, so a change in
 * member order, spacing or escaping fails them.
 */
namespace Engine.Tests;

public class JsonTests
{
    /// <summary>
    /// The numbers 0, 1 and 2 are what the JSON holds, so reordering the names changes the expected
    /// texts.
    /// </summary>
    public enum Colour { None, Red, Blue }

    public class Base
    {
        public int id;
    }

    public class Flower : Base
    {
        public string name = "";
        public Colour colour;
        public List<int> counts = new();
        [NonSerialized] public int cache;
        /// <summary>
        /// Private, yet written because of the attribute; the Growth property only gives tests
        /// access to it.
        /// </summary>
        [SerializeField] private float growth;
        public int Ignored { get; set; }

        public float Growth { get => growth; set => growth = value; }
    }

    [Fact]
    public void FieldsAreWrittenBaseFirstInDeclarationOrderWithEnumsAsNumbersAndNoWhiteSpace()
    {
        var f = new Flower { id = 7, name = "玫瑰 \"Rosa\"\n", colour = Colour.Blue, counts = [1, 2], cache = 9, Growth = 1.5f, Ignored = 3 };

        Assert.Equal("{\"id\":7,\"name\":\"玫瑰 \\\"Rosa\\\"\\n\",\"colour\":2,\"counts\":[1,2],\"growth\":1.5}", Json.Serialize(f));
    }

    [Fact]
    public void ReadingSkipsUnknownMembersAndKeepsDefaultsForMissingOnes()
    {
        var f = Json.Deserialize<Flower>("{\"name\":\"Tulip\",\"extra\":{\"a\":[1]},\"colour\":1,\"growth\":2.5}");

        Assert.Equal(("Tulip", Colour.Red, 2.5f, 0), (f.name, f.colour, f.Growth, f.id));
        // The missing list keeps the empty one from its field initialiser.
        Assert.Empty(f.counts);
    }

    [Fact]
    public void PopulateChangesOnlyTheMembersTheTextHolds()
    {
        var f = new Flower { id = 4, name = "Old", counts = [5] };

        Json.Populate("{\"name\":\"New\"}", f);

        Assert.Equal(("New", 4), (f.name, f.id));
        Assert.Equal([5], f.counts);
    }

    [Theory]
    [InlineData("\u0001", "\"\\u0001\"")]
    [InlineData("a/b<c>&'+", "\"a/b<c>&'+\"")]
    [InlineData("\U0001F338", "\"\U0001F338\"")]
    public void TextIsEscapedOnlyWhereJsonRequires(string text, string expected)
    {
        Assert.Equal(expected, Json.Serialize(text));
    }

    [Fact]
    public void AReusedWriter_WritesTheSameBytesAsTheOtherForms()
    {
        var writer = Json.CreateWriter();
        var output = new System.Buffers.ArrayBufferWriter<byte>();
        object[] values = [new Flower { id = 7, name = "玫瑰 \"Rosa\"\n", counts = [1, 2], Growth = 1.5f }, "\u0001\U0001F338", new Flower()];
        foreach (var value in values)
        {
            var stream = new MemoryStream();
            Json.Serialize(stream, value);
            // Rewinds the buffer so that WrittenSpan holds this value alone, while the writer
            // itself carries over from one value to the next.
            output.ResetWrittenCount();
            Json.Serialize(writer, output, value);

            Assert.Equal(Json.SerializeToUtf8(value), output.WrittenSpan.ToArray());
            Assert.Equal(stream.ToArray(), output.WrittenSpan.ToArray());
        }
    }
}
