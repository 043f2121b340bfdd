namespace Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder: an advisory lock on a file in it, held while the game runs.
/// The system lets go of it when the process ends in any way, so a crash leaves nothing stale behind.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    private FileStream? file;

    private InstanceLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder's lock; <see cref="LockResult.Held"/> when another process (or holder) has it.</summary>
    public static LockResult TryTake(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        try
        {
            // On Unix a stream that shares nothing takes an exclusive advisory lock (flock) on the file.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            return new LockResult(new InstanceLock(stream), false, null);
        }
        catch (IOException e) when (IsHeldError(e))
        {
            return new LockResult(null, true, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new LockResult(null, false, e.Message);
        }
    }

    // The lock refused: EWOULDBLOCK on Linux and macOS, a sharing violation on Windows.
    private static bool IsHeldError(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is 11 or 35 or unchecked((int)0x80070020);

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}

/// <summary>The outcome of taking a folder's lock: the lock, or whether another holds it, or why none could be taken.</summary>
public readonly record struct LockResult(InstanceLock? Lock, bool Held, string? Problem);
