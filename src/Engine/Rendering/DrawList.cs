/*
 * Collects one frame's commands in a growing array, in the order they were added. Add copies a
 * finished command, Append hands out a slot to fill in place, and the typed helpers build a
 * command and go through Add. Both ways in apply the current clip from the clip stack, so a clip
 * must be pushed before the commands it limits. Clear empties the list but keeps the array for
 * reuse.
 */
using System.Numerics;

namespace Engine;

/// <summary>The ordered drawing of one frame; the desktop host draws it, tests read it.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];
    /// <summary>
    /// Each entry is already intersected with the ones below it, so the top alone is the clip in
    /// force.
    /// </summary>
    private readonly Stack<Rect> clips = new();

    public int Count { get; private set; }
    public ScreenInfo Screen { get; internal set; } = new();
    /// <summary>Colour the frame is cleared to.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// The index must be below Count: later slots can still hold commands from before a Clear.
    /// </summary>
    public ref readonly DrawCommand this[int index] => ref items[index];

    /// <summary>
    /// A view of the current array: it does not show commands added later, and once the array grows
    /// it still points at the old one.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Items => items.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        clips.Clear();
    }

    /// <summary>Limits the commands added until <see cref="PopClip"/> to a screen rectangle (nested clips intersect).</summary>
    public void PushClip(Rect rect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);

    public void PopClip()
    {
        // A pop with nothing pushed is ignored.
        if (clips.Count > 0) clips.Pop();
    }

    public Rect? CurrentClip => clips.Count > 0 ? clips.Peek() : null;

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count] = command;
        // A command that brings its own clip keeps it as it is, without intersecting it with the
        // stack.
        if (command.Clip == null && clips.Count > 0) items[Count].Clip = clips.Peek();
        Count++;
    }

    /// <summary>A cleared command at the end of the list, clipped like <see cref="Add"/>, for the caller to fill in place.</summary>
    internal ref DrawCommand Append()
    {
        // Growing comes before the reference is taken, or the caller would fill a slot of the old
        // array. For the same reason the caller must finish with the reference before the next Add
        // or Append.
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var c = ref items[Count++];
        // The slot may hold a command from before a Clear; without the reset its texture or text
        // would remain in fields the caller leaves unset.
        c = default;
        if (clips.Count > 0) c.Clip = clips.Peek();
        return ref c;
    }

    public void AddSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Color tint, float rotation = 0, Vector2 origin = default, string? sourceName = null, Vector4 slice = default) =>
        Add(new DrawCommand { Kind = DrawKind.Sprite, Texture = texture, Source = source, Position = position, Size = size, Tint = tint, Rotation = rotation, Origin = origin, SourceName = sourceName, Slice = slice });

    public void AddRect(Vector2 position, Vector2 size, Color color, string? sourceName = null) =>
        Add(new DrawCommand { Kind = DrawKind.Rect, Position = position, Size = size, Tint = color, SourceName = sourceName });

    public void AddRectOutline(Vector2 position, Vector2 size, Color color, float thickness, string? sourceName = null) =>
        Add(new DrawCommand { Kind = DrawKind.RectOutline, Position = position, Size = size, Tint = color, Thickness = thickness, SourceName = sourceName });

    /// <summary>
    /// Size carries the diameter: a radius of 3 gives (6, 6).
    /// </summary>
    public void AddCircle(Vector2 centre, float radius, Color color, string? sourceName = null) =>
        Add(new DrawCommand { Kind = DrawKind.Circle, Position = centre, Size = new Vector2(radius * 2), Tint = color, SourceName = sourceName });

    /// <summary>
    /// Size carries the signed offset to the end point: from (10, 20) to (15, 18) gives (5, -2).
    /// </summary>
    public void AddLine(Vector2 from, Vector2 to, Color color, float thickness, string? sourceName = null) =>
        Add(new DrawCommand { Kind = DrawKind.Line, Position = from, Size = to - from, Tint = color, Thickness = thickness, SourceName = sourceName });

    public void AddText(string text, Vector2 position, float fontSize, Color color, string? sourceName = null) =>
        Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Position = position, FontSize = fontSize, Tint = color, SourceName = sourceName });

    /// <summary>Commands whose source object has the name, for tests.</summary>
    public List<DrawCommand> BySource(string name)
    {
        // The commands are copied out, so the result stays valid after the list is cleared.
        var list = new List<DrawCommand>();
        foreach (ref readonly var c in Items)
            if (c.SourceName == name) list.Add(c);
        return list;
    }

    /// <summary>Every text command's string, in drawing order, for tests.</summary>
    public List<string> Texts()
    {
        var list = new List<string>();
        foreach (ref readonly var c in Items)
            if (c.Kind == DrawKind.Text && c.Text != null) list.Add(c.Text);
        return list;
    }
}
