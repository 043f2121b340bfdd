using System;
using System.Collections.Generic;

namespace Common.Timer;

/// <summary>The process-wide map of named time references.</summary>
public class TimeReferencePool
{
    private readonly Dictionary<string, TimeReference> m_InstanceMap = new(StringComparer.Ordinal);
    private static TimeReferencePool? m_OnlyInstance;

    /// <summary>The single pool, created on first use.</summary>
    public static TimeReferencePool GetInstance() => m_OnlyInstance ??= new TimeReferencePool();

    /// <summary>Creates a new reference under the name, replacing the one stored before; timers on the old one keep it.</summary>
    public TimeReference Add(string name)
    {
        var reference = new TimeReference(name);
        m_InstanceMap[name] = reference;
        return reference;
    }

    /// <summary>The reference stored under the name; the default reference for a null or empty name.</summary>
    /// <exception cref="KeyNotFoundException">No reference was added under the name.</exception>
    public TimeReference Get(string? name) =>
        string.IsNullOrEmpty(name) ? TimeReference.GetDefaultInstance() : m_InstanceMap[name];

    public TimeReference GetDefault() => TimeReference.GetDefaultInstance();
}
