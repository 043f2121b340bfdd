using System;
using System.Collections.Generic;

namespace Tabulor;

/// <summary>A pending asynchronous load of a sheet and the callbacks waiting for its end.</summary>
public readonly struct LoadRequest
{
    /// <summary>The engine's pending load (a <c>ResourceRequest</c> of the sheet's model class).</summary>
    public readonly object resourceRequest;

    /// <summary>Called in order, with true when the load ended and false when it was cancelled.</summary>
    public readonly List<Action<bool>> callbacks;

    public LoadRequest(object resourceRequest, Action<bool> callback)
    {
        this.resourceRequest = resourceRequest;
        callbacks = [callback];
    }

    internal void Finish(bool loaded)
    {
        foreach (var callback in callbacks) callback(loaded);
    }
}
