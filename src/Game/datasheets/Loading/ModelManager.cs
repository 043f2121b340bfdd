using System;
using System.Collections.Generic;
using Engine;

namespace Tabulor;

/// <summary>
/// Loads the data sheets from "Datablocks/" plus the sheet's name and holds them for the run. Each sheet's
/// property loads it synchronously at its first read; an asynchronous load, an unload and a load of every
/// sheet are offered as well. Everything runs on the main thread.
/// </summary>
public static partial class ModelManager
{
    /// <summary>The folder of the sheet assets under the resources.</summary>
    public const string Folder = "Datablocks/";

    private static readonly Dictionary<DatasheetType, LoadRequest> loadRequests = [];

    /// <summary>Loads a sheet synchronously, cancelling a pending asynchronous load of it.</summary>
    public static void Initialize(DatasheetType datasheetType) => Visit(datasheetType, new InitializeOperation());

    /// <summary>Starts an asynchronous load of a sheet; <paramref name="callback"/> hears when it ends.</summary>
    public static void InitializeAsync(DatasheetType datasheetType, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Visit(datasheetType, new InitializeAsyncOperation(callback));
    }

    /// <summary>Releases a loaded sheet; its next read loads it again.</summary>
    public static void Unload(DatasheetType datasheetType) => Visit(datasheetType, new UnloadOperation());

    /// <summary>Loads every sheet in ascending order of number.</summary>
    public static void InitializeAll()
    {
        foreach (var type in Enum.GetValues<DatasheetType>()) Initialize(type);
    }

    /// <summary>Writes a loader message to the engine's log as a warning.</summary>
    public static void Log(string message) => Engine.Log.Warning(message);

    /// <summary>The resource path of a sheet.</summary>
    internal static string ResourcePath(DatasheetType datasheetType) => Folder + datasheetType;

    /// <summary>Whether a sheet's model is held and not released.</summary>
    internal static bool IsLoaded(DatasheetType datasheetType)
    {
        var probe = new ProbeOperation();
        Visit(datasheetType, probe);
        return probe.Loaded;
    }

    /// <summary>Whether an asynchronous load of a sheet is pending.</summary>
    internal static bool IsPending(DatasheetType datasheetType) => loadRequests.ContainsKey(datasheetType);

    /// <summary>Forgets every model and pending load without a message, so a test starts from nothing loaded.</summary>
    internal static void Reset()
    {
        foreach (var type in Enum.GetValues<DatasheetType>()) Visit(type, new ResetOperation());
        loadRequests.Clear();
    }

    private static bool IsLive(DataAsset? model) => model is { IsLoaded: true };

    private static void Log(string format, DatasheetType datasheetType) => Log(string.Format(format, datasheetType));

    private static void Complete<TModel>(DatasheetType type, ref TModel? field, ResourceRequest<TModel> operation, Action<ResourceRequest<TModel>> handler)
        where TModel : DataAsset, new()
    {
        if (!loadRequests.TryGetValue(type, out var request)) return;
        if (operation.Asset != null) field = operation.Asset;
        loadRequests.Remove(type);
        operation.Completed -= handler;
        request.Finish(true);
    }

    private static void Detach<TModel>(LoadRequest request, Action<ResourceRequest<TModel>> handler) where TModel : DataAsset =>
        ((ResourceRequest<TModel>)request.resourceRequest).Completed -= handler;
}
