using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Compiles the text path's code on a worker thread while the game builds its first scene, so that the first
/// frame's text rasterises and draws instead of waiting for the JIT: the glyph index and shelves run on scratch
/// instances (their generic collections compile with them), the drawing methods are compiled without running, and
/// the raylib calls they make are bound. Nothing here touches the window or its graphics context.
/// </summary>
internal static class TextWarmUp
{
    private static readonly Type[] TextTypes = [typeof(FontLibrary), typeof(DrawListRenderer), typeof(GlyphIndex), typeof(GlyphShelves), typeof(ScreenFit)];
    private static readonly string[] NativeCalls =
    [
        nameof(Raylib.LoadFontData), nameof(Raylib.UnloadFontData), nameof(Raylib.UpdateTextureRec), nameof(Raylib.DrawTexturePro),
        nameof(Raylib.LoadTextureFromImage), nameof(Raylib.SetTextureFilter), nameof(Raylib.UnloadTexture), nameof(Raylib.ClearBackground),
        nameof(Raylib.BeginMode2D), nameof(Raylib.EndMode2D), nameof(Raylib.DrawRectangleRec), nameof(Raylib.BeginScissorMode),
        nameof(Raylib.EndScissorMode),
    ];
    private static Task? running;

    /// <summary>Starts the warm-up once per process; the task ends when it is done (it never fails).</summary>
    public static Task Start() => running ??= Task.Run(Run);

    private static void Run()
    {
        try
        {
            var index = new GlyphIndex(64, FontLibrary.Padding);
            for (var cp = 'a'; cp <= 'z'; cp++) index.Place(GlyphIndex.BucketOf(20.4f), cp, 9, 12, 1, 4);
            index.Place(GlyphIndex.BucketOf(40.6f), ' ', 0, 0, 0, 0);
            index.TryGet(20, 'a', out _);
            index.Contains(20, 'b');
            index.Clear();
            foreach (var type in TextTypes)
                foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    Prepare(method);
            foreach (var method in typeof(Raylib).GetMethods(BindingFlags.Static | BindingFlags.Public))
                if (Array.IndexOf(NativeCalls, method.Name) >= 0 && !method.IsGenericMethodDefinition) Bind(method);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a warm-up: the code compiles when it first runs instead.
        }
    }

    private static void Prepare(MethodInfo method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException) { }
    }

    private static void Bind(MethodInfo method)
    {
        try
        {
            if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) Marshal.Prelink(method);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or DllNotFoundException or EntryPointNotFoundException) { }
    }
}
