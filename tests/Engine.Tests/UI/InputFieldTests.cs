/*
 * Checks what a text field accepts, shows and reports when driven by simulated typing, keys and
 * taps. Each test builds its own UiFixture, creates fields through Field, sends input through the
 * fixture's host, then reads the field's value, its end-of-edit reports or the host's recorded
 * draws. Value and drawn text are checked apart because they can differ: a password draws dots,
 * and a trailing space draws nothing.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Testing;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    private static InputField Field(UiFixture f, ContentType type = ContentType.Standard, int limit = 0)
    {
        var field = UiFactory.InputField(f.Canvas.Object, "Name", "Your name", type, limit);
        field.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(420, 72));
        return field;
    }

    [Fact]
    public void Typing_unicode_edits_at_the_caret_and_ends_when_focus_leaves()
    {
        using var f = new UiFixture();
        var field = Field(f);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        f.Host.TypeInto(field, "Tulla 图拉 🌸");
        Assert.True(field.IsFocused);
        Assert.Equal("Tulla 图拉 🌸", field.Value);
        // Backspace removes the whole flower, which is two UTF-16 units, and leaves the space
        // before it. Home then moves the caret, so the next character lands in front of the text.
        f.Host.PressKey(Key.Backspace);
        f.Host.PressKey(Key.Home);
        f.Host.Type("¡");
        Assert.Equal("¡Tulla 图拉 ", field.Value);
        Assert.Equal("¡Tulla 图拉", f.Host.Draw.BySource("Text").Single().Text); // a trailing space draws nothing
        Assert.Empty(f.Host.Draw.BySource("Placeholder"));

        f.Host.Tap(new Vector2(1500, 900));
        Assert.False(field.IsFocused);
        Assert.Equal(["¡Tulla 图拉 "], ended);

        // Typing after a refocus appends to the kept text. Deactivating the object ends the edit
        // and reports it once; showing it again does not restore focus, so the y adds no report.
        f.Host.TypeInto(field, "x");
        field.Object.SetActive(false); // its screen closed while typing
        f.Host.Frame();
        field.Object.SetActive(true);
        f.Host.Type("y");
        Assert.False(field.IsFocused);
        Assert.Equal(["¡Tulla 图拉 ", "¡Tulla 图拉 x"], ended);
    }

    [Fact]
    public void Text_past_the_limit_is_cut_and_control_characters_are_refused()
    {
        using var f = new UiFixture();
        var field = Field(f, limit: 5);
        // The bell, tab, direction override and null are dropped without using up any of the five
        // places, so the limit falls after the e.
        f.Host.TypeInto(field, "ab\u0007c\td\u202Eef\u0000gh");
        Assert.Equal("abcde", field.Value);

        field.Value = "图拉的花园和小仙子";
        Assert.Equal("图拉的花园", field.Value);
        field.Value = "🌸🌸🌸🌸🌸🌸"; // the limit counts characters, not halves of pairs
        Assert.Equal("🌸🌸🌸🌸🌸", field.Value);
        field.Value = "\u0008x\ny\u200Fz";
        Assert.Equal("xyz", field.Value);
    }

    /// <summary>
    /// Refused characters are skipped and typing goes on: in -12-3a4 the second minus and the
    /// letter go, leaving -1234. Name also reshapes its input: leading and doubled spaces are
    /// removed and each word gets a capital, but not the part after a hyphen.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12-3a4", "-1234")]
    [InlineData(ContentType.DecimalNumber, "3.1.4x", "3.14")]
    [InlineData(ContentType.Alphanumeric, "Ab_1 图", "Ab1")]
    [InlineData(ContentType.Name, " anna  maria-lee 图拉3", "Anna Maria-lee 图拉")]
    [InlineData(ContentType.EmailAddress, "tulla@@garden..com 图", "tulla@garden.com")]
    [InlineData(ContentType.Pin, "12a34", "1234")]
    public void Content_types_take_only_their_characters(ContentType type, string typed, string expected)
    {
        using var f = new UiFixture();
        var field = Field(f, type);
        f.Host.TypeInto(field, typed);
        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void Passwords_show_dots_and_typed_markup_never_becomes_markup()
    {
        using var f = new UiFixture();
        var secret = Field(f, ContentType.Password);
        secret.Value = "hunter2";
        f.Host.Frame();
        Assert.Equal(new string('\u2022', 7), f.Host.Draw.BySource("Text").Single().Text);

        var name = Field(f);
        name.Object.Name = "Player";
        f.Host.TypeInto(name, "<color=red>Boss</color>");
        var greeting = UiFactory.Label(f.Canvas.Object, "Greeting", "", 30);
        greeting.RichText = true;
        // Only the typed part is escaped, so the literal bold tags still act as markup while the
        // typed colour tags are drawn as characters.
        greeting.Value = "<b>Hello</b> " + RichText.Escape(name.Value);
        greeting.RectTransform.Place(Vector2.Zero, new Vector2(0, 400), new Vector2(1800, 60));
        f.Host.Frame();
        Assert.Equal(["Hello", " <color=red>Boss</color>"], f.Host.Draw.BySource("Greeting").Select(c => c.Text));
    }
}
