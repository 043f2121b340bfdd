using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What a path names, told without opening it (opening a named pipe for writing waits for a reader).</summary>
public enum FileKind { Missing, Regular, Directory, Other }

/// <summary>Reads a path's kind from the system, following links.</summary>
public static unsafe partial class FileKinds
{
    private const uint TypeMask = 0xF000;
    private const uint RegularType = 0x8000;
    private const uint DirectoryType = 0x4000;

    public static FileKind Of(string path)
    {
        if (!File.Exists(path)) return Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
        if (!OperatingSystem.IsLinux() || ModeOffset() is not { } offset) return FileKind.Regular;
        var buffer = stackalloc byte[256];
        try
        {
            if (Stat(path, buffer) != 0) return FileKind.Missing;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return FileKind.Regular; }
        var type = *(uint*)(buffer + offset) & TypeMask;
        return type switch { RegularType => FileKind.Regular, DirectoryType => FileKind.Directory, _ => FileKind.Other };
    }

    // Where the mode sits in the kernel's stat record of each architecture.
    private static int? ModeOffset() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 24,
        Architecture.Arm64 => 16,
        _ => null,
    };

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, byte* buffer);
}
