using System;

/// <summary>A notification argument carrying the function the receiver calls when its work is done.</summary>
public class CallbackEventArgs
{
    /// <summary>Called with the success flag and the result, if any.</summary>
    public Action<bool, InfoEventArgs<object>?> Callback;

    public CallbackEventArgs(Action<bool, InfoEventArgs<object>?> callback) => Callback = callback;
}
