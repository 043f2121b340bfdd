using Engine;

namespace Game.Tests.State;

/// <summary>
/// Records whose every written field holds a value unlike its default (numbers from 1, true, text with a non-ASCII
/// letter, moments too large for a float, one entry per list), so a write and read shows any field that is lost.
/// </summary>
internal sealed class FilledRecords
{
    private const int ArrayLength = 8;
    private const double Moment = 63_900_000_000.5;
    private const int MaxDepth = 8;

    private int next;

    public static T Make<T>() where T : class => (T)new FilledRecords().Value(typeof(T), 0)!;

    private object? Value(Type type, int depth)
    {
        if (depth > MaxDepth) return null;
        if (type == typeof(int)) return ++next;
        if (type == typeof(float)) return ++next + 0.5f;
        if (type == typeof(double)) return Moment + ++next;
        if (type == typeof(bool)) return true;
        if (type == typeof(string)) return "s" + ++next + "é";
        if (type.IsEnum) return Enum.ToObject(type, ++next);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, ArrayLength);
            for (var i = 0; i < ArrayLength; i++) array.SetValue(Value(type.GetElementType()!, depth + 1), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            list.Add(Value(type.GetGenericArguments()[0], depth + 1));
            return list;
        }
        var record = Activator.CreateInstance(type)!;
        foreach (var field in Json.SerializableFields(type)) field.SetValue(record, Value(field.FieldType, depth + 1));
        return record;
    }
}
