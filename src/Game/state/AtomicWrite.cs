using System;

namespace Garden.Main.Controller;

/// <summary>
/// Replaces a file with new bytes so that a crash or an error leaves either the old or the new file, never a mix;
/// with a backup path the previous file is kept there. Throws on I/O errors.
/// </summary>
public delegate void AtomicWrite(string path, ReadOnlySpan<byte> bytes, string? backupPath);
