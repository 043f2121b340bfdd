namespace Common.ObjectPointer;

/// <summary>A result box handed to an asynchronous load and returned in its callback; <see cref="value"/> is the result.</summary>
public class ObjectPtr<T>
{
    public T? value;

    public ObjectPtr() { }

    public ObjectPtr(T src) => value = src;
}
