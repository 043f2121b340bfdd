/*
 * Implements what ModelManager's public and internal methods do to one sheet, each as an operation
 * handed to Visit. An operation works on two pieces of state: the sheet's model field, passed by
 * reference, and its entry in loadRequests. An entry exists while an asynchronous load is pending,
 * and whichever operation ends that load removes the entry and detaches the handler. Callbacks run
 * last, so they see the final state and may start another load.
 */
using System;
using Engine;

namespace Tabulor;

public static partial class ModelManager
{
    /// <summary>One loader operation, run on a sheet's model field with its model class known.</summary>
    private interface ISheetOperation
    {
        void Run<TModel>(DatasheetType type, ref TModel? field, Action<ResourceRequest<TModel>> handler) where TModel : DataAsset, new();
    }

    private readonly struct InitializeOperation : ISheetOperation
    {
        public void Run<TModel>(DatasheetType type, ref TModel? field, Action<ResourceRequest<TModel>> handler) where TModel : DataAsset, new()
        {
            if (IsLive(field))
            {
                Log(SheetMessages.AlreadyInitialized, type);
                return;
            }
            // The field is filled before the waiting callbacks run, so they can read the sheet.
            // They hear true although their own load was cancelled, because this one takes its
            // place.
            field = Resources.Load<TModel>(ResourcePath(type));
            if (!loadRequests.TryGetValue(type, out var request)) return;
            Log(SheetMessages.AsyncCanceled, type);
            loadRequests.Remove(type);
            Detach(request, handler);
            request.Finish(true);
        }
    }

    private readonly struct InitializeAsyncOperation(Action<bool> callback) : ISheetOperation
    {
        public void Run<TModel>(DatasheetType type, ref TModel? field, Action<ResourceRequest<TModel>> handler) where TModel : DataAsset, new()
        {
            if (IsLive(field))
            {
                Log(SheetMessages.AsyncAlreadyInitialized, type);
                // The callback runs before InitializeAsync returns when the sheet is already
                // loaded.
                callback(true);
                return;
            }
            if (loadRequests.TryGetValue(type, out var pending))
            {
                // Joins the pending load, so several requests for a sheet share one engine load
                // and their callbacks run in the order they were added.
                pending.callbacks.Add(callback);
                return;
            }
            var resourceRequest = Resources.LoadAsync<TModel>(ResourcePath(type));
            // The entry must exist before the handler is attached, because Complete ignores a
            // completion that has no entry.
            loadRequests[type] = new LoadRequest(resourceRequest, callback);
            resourceRequest.Completed += handler;
        }
    }

    private readonly struct UnloadOperation : ISheetOperation
    {
        public void Run<TModel>(DatasheetType type, ref TModel? field, Action<ResourceRequest<TModel>> handler) where TModel : DataAsset, new()
        {
            // A sheet whose load is only pending counts as not loaded: the message is logged and
            // that load carries on.
            if (!IsLive(field))
            {
                Log(SheetMessages.UnloadNotLoaded, type);
                return;
            }
            Resources.Unload(field!);
            field = null;
            if (!loadRequests.Remove(type, out var request)) return;
            Detach(request, handler);
            request.Finish(false);
        }
    }

    /// <summary>
    /// A class rather than a struct, because IsLoaded reads the result from the instance it passed
    /// to Visit; a copy would keep the result to itself.
    /// </summary>
    private sealed class ProbeOperation : ISheetOperation
    {
        public bool Loaded { get; private set; }

        public void Run<TModel>(DatasheetType type, ref TModel? field, Action<ResourceRequest<TModel>> handler) where TModel : DataAsset, new() =>
            Loaded = IsLive(field);
    }

    private readonly struct ResetOperation : ISheetOperation
    {
        public void Run<TModel>(DatasheetType type, ref TModel? field, Action<ResourceRequest<TModel>> handler) where TModel : DataAsset, new()
        {
            // The waiting callbacks are dropped without being called. Detaching keeps the old load
            // from completing a newer request for the same sheet.
            if (loadRequests.Remove(type, out var request)) Detach(request, handler);
            field = null;
        }
    }
}
