using System.Reflection;
using Engine.Online;

namespace Game.Tests.Online;

/// <summary>A backend client that runs a step of the test just before an inventory answer reaches the game.</summary>
public class InventoryHook : DispatchProxy
{
    private IBackendClient inner = null!;
    private Action before = null!;

    public static IBackendClient Wrap(IBackendClient inner, Action before)
    {
        var proxy = Create<IBackendClient, InventoryHook>();
        var hook = (InventoryHook)(object)proxy;
        hook.inner = inner;
        hook.before = before;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        if (method!.Name == nameof(IBackendClient.GetUserInventory) && args![1] is Action<GetUserInventoryResult> answer)
            args[1] = (Action<GetUserInventoryResult>)(r =>
            {
                before();
                answer(r);
            });
        return method.Invoke(inner, args);
    }
}
