using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>
/// A one-line text input. A press focuses it; while focused it takes the window's typed characters (Unicode), keeps a
/// caret and a selection, and refuses what its <see cref="ContentType"/> does not accept, control characters always;
/// text past <see cref="CharacterLimit"/> is cut. Its text component shows the text as written (never as markup).
/// </summary>
public sealed partial class InputField : Selectable
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 3f;
    private const char MaskChar = '\u2022';

    private string text = "";
    private int caret, anchor;
    private float blink, scrollX;
    private int characterLimit;

    /// <summary>Shows the text (set to plain text, no wrapping, by the input).</summary>
    public Text? TextComponent { get; set; }
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }
    public Image? Caret { get; set; }
    public Image? SelectionHighlight { get; set; }
    public ContentType ContentType { get; set; }
    /// <summary>Most code points the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get => characterLimit; set { characterLimit = Math.Max(0, value); Value = text; } }
    /// <summary>Pixels between the field's left edge and the text.</summary>
    public float TextInset { get; set; } = 16;

    public UiEvent<string> OnValueChanged { get; } = new();
    /// <summary>Called when focus leaves the input (or Enter or Escape is pressed), with the text.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();
    /// <summary>Called when Enter is pressed, with the text.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public bool IsFocused { get; private set; }
    public int CaretPosition { get => caret; set { caret = anchor = Math.Clamp(value, 0, text.Length); blink = 0; } }
    public int SelectionStart => Math.Min(caret, anchor);
    public int SelectionEnd => Math.Max(caret, anchor);
    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>The text; setting it keeps only what the content type accepts, up to the limit, and notifies on change.</summary>
    public string Value
    {
        get => text;
        set
        {
            var clean = Sanitize(value ?? "");
            if (clean == text) return;
            text = clean;
            caret = Math.Min(caret, text.Length);
            anchor = Math.Min(anchor, text.Length);
            Refresh();
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>Gives this input keyboard focus.</summary>
    public void Focus() => System.Select(this);

    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
        Refresh();
    }

    protected override void OnAdded()
    {
        base.OnAdded();
        Refresh();
    }

    protected internal override void OnSelected()
    {
        IsFocused = true;
        CaretPosition = text.Length;
        Refresh();
    }

    protected internal override void OnDeselected()
    {
        if (!IsFocused) return;
        IsFocused = false;
        anchor = caret;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    internal override bool Sleeps => false;

    protected override void Tick(float unscaledDelta)
    {
        if (!IsFocused) return;
        if (!IsInteractable) { System.Select(null); return; }
        var input = World.Input;
        var changed = false;
        foreach (var cp in input.TypedCharacters) changed |= Insert(cp);
        changed |= HandleKeys(input);
        if (changed)
        {
            blink = 0;
            OnValueChanged.Invoke(text);
        }
        blink += unscaledDelta;
        Refresh();
    }

    /// <summary>Keeps the accepted code points in order, each checked at its place, cut at the limit.</summary>
    private string Sanitize(string value)
    {
        var sb = new StringBuilder(value.Length);
        var count = 0;
        for (var i = 0; i < value.Length && (characterLimit == 0 || count < characterLimit); i++)
        {
            int cp = value[i];
            if (char.IsHighSurrogate(value[i]) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) cp = char.ConvertToUtf32(value[i], value[++i]);
            if (TextInputRules.Accept(ContentType, sb.ToString(), sb.Length, cp) is not { } ok) continue;
            sb.Append(char.ConvertFromUtf32(ok));
            count++;
        }
        return sb.ToString();
    }

    private static int CodePointCount(string s)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i++, n++)
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length) i++;
        return n;
    }

    private bool Insert(int codePoint)
    {
        var start = SelectionStart;
        var rest = text.Remove(start, SelectionEnd - start);
        if (characterLimit > 0 && CodePointCount(rest) >= characterLimit) return DeleteSelection();
        if (TextInputRules.Accept(ContentType, rest, start, codePoint) is not { } ok) return false;
        var s = char.ConvertFromUtf32(ok);
        text = rest.Insert(start, s);
        caret = anchor = start + s.Length;
        return true;
    }

    private bool DeleteSelection()
    {
        if (caret == anchor) return false;
        var start = SelectionStart;
        text = text.Remove(start, SelectionEnd - start);
        caret = anchor = start;
        return true;
    }
}
