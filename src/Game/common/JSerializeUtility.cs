using Engine;

/// <summary>A record to the engine's JSON text and back: fields by declared name in declaration order, no white space.</summary>
public static class JSerializeUtility
{
    /// <summary>The JSON text of the record's serialisable fields.</summary>
    public static string JSerialize(object? obj) => Json.Serialize(obj);

    /// <summary>A new T filled from JSON text; text the reader rejects fails at the call.</summary>
    public static T JDeserialize<T>(string json) => Json.Deserialize<T>(json);
}
