using System.Collections.Generic;

namespace Common.ObjectPointer;

/// <summary>A result box for a network request: a list of results.</summary>
public class NetworkPtr<T>
{
    public List<T> value;

    public NetworkPtr() => value = new List<T>();

    public NetworkPtr(List<T> src) => value = src;
}
