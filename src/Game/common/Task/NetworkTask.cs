using System;
using System.Collections.Generic;
using Common.ObjectPointer;

namespace Common.Task;

/// <summary>A network request record; the service defines no operation on it.</summary>
public class NetworkTask<T>
{
    public string Url = "";
    /// <summary>Field names and values of a POST.</summary>
    public Dictionary<string, string> Form = new();
    public NetworkTaskType TaskType;
    public NetworkPtr<T>? Prefab;
    public Action<bool, NetworkPtr<T>>? GenericCallback;
}
