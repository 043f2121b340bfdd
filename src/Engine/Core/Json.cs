using System.Buffers;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// The one JSON writer and reader of the project: a record's serialisable fields (public instance fields and
/// fields marked <see cref="SerializeFieldAttribute"/>, not [NonSerialized]) by their declared names, base class
/// first and then in declaration order; properties are ignored; enumerations as numbers; no white space;
/// non-ASCII text written as UTF-8. Unknown members are skipped and missing ones keep their defaults.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Serialize(object? value) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    public static byte[] SerializeToUtf8(object? value) =>
        value is null ? "null"u8.ToArray() : JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), Options);

    public static void Serialize(Stream stream, object value) =>
        JsonSerializer.Serialize(stream, value, value.GetType(), Options);

    /// <summary>A writer with the facade's output form, to be reused with <see cref="Serialize(Utf8JsonWriter, IBufferWriter{byte}, object)"/>.</summary>
    public static Utf8JsonWriter CreateWriter() =>
        new(new ArrayBufferWriter<byte>(1), new JsonWriterOptions { Encoder = Options.Encoder, Indented = false });

    /// <summary>
    /// Appends the value's text to <paramref name="output"/> through a reused writer (see <see cref="CreateWriter"/>):
    /// the same bytes as the other forms, without the stream's chunked path and with no writer made per call.
    /// </summary>
    public static void Serialize(Utf8JsonWriter writer, IBufferWriter<byte> output, object value)
    {
        writer.Reset(output);
        JsonSerializer.Serialize(writer, value, value.GetType(), Options);
        writer.Flush();
    }

    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The JSON text holds null.");

    public static T Deserialize<T>(ReadOnlySpan<byte> utf8) =>
        JsonSerializer.Deserialize<T>(utf8, Options) ?? throw new JsonException("The JSON text holds null.");

    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    /// <summary>Fills an existing object's fields from JSON text, leaving absent members untouched.</summary>
    public static void Populate(string json, object target)
    {
        var copy = JsonSerializer.Deserialize(json, target.GetType(), Options);
        if (copy is null) return;
        using var doc = JsonDocument.Parse(json);
        foreach (var field in SerializableFields(target.GetType()))
            if (doc.RootElement.TryGetProperty(field.Name, out _))
                field.SetValue(target, field.GetValue(copy));
    }

    /// <summary>The fields the facade writes for a type, in writing order.</summary>
    public static IReadOnlyList<FieldInfo> SerializableFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Push(t);
        var result = new List<FieldInfo>();
        foreach (var t in chain)
        {
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(IsSerializable)
                .OrderBy(f => f.MetadataToken);
            result.AddRange(fields);
        }
        return result;
    }

    private static bool IsSerializable(FieldInfo f)
    {
        // [NonSerialized] is the usual mark of a field a record does not save; only the attribute is read here.
#pragma warning disable SYSLIB0050
        if (f.IsStatic || f.IsInitOnly && !f.IsPublic || f.IsNotSerialized) return false;
#pragma warning restore SYSLIB0050
        if (f.Name.Contains('<')) return false; // compiler-generated backing fields
        return f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute));
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(FieldsInDeclarationOrder);
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            IncludeFields = true,
            WriteIndented = false,
            Encoder = Utf8TextEncoder.Instance,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
            MaxDepth = 128,
        };
        options.MakeReadOnly(populateMissingResolver: false);
        return options;
    }

    private static void FieldsInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var type = info.Type;
        if (type.IsPrimitive || type == typeof(string)) return;
        // Keep the resolver's own members for public fields (they have compiled accessors); drop properties.
        var byField = new Dictionary<(Type?, int), JsonPropertyInfo>();
        foreach (var p in info.Properties)
            if (p.AttributeProvider is FieldInfo f) byField[(f.DeclaringType, f.MetadataToken)] = p;
        info.Properties.Clear();
        var order = 0;
        foreach (var field in SerializableFields(type))
        {
            if (!byField.TryGetValue((field.DeclaringType, field.MetadataToken), out var property))
            {
                var f = field;
                property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
                property.Get = f.GetValue;
                property.Set = f.IsInitOnly ? null : f.SetValue;
            }
            property.Order = order++;
            info.Properties.Add(property);
        }
    }
}
