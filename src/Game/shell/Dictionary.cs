using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

// The localisation's two classes kept together in one small file until the localisation itself is built.

/// <summary>
/// The texts of the player's language by key. <see cref="ReadProperties"/> fills them from the text sheet, choosing a
/// language first when the profile has none; <see cref="Res"/> answers a key, or gives the key back.
/// </summary>
public class Dictionary : Behaviour
{
    public const string LangTextUpdate = "LangText.Update";

    public static Dictionary? i;

    private readonly Dictionary<string, string> _lang = new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        i = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (i == this) i = null;
    }

    /// <summary>Refills the texts for the profile's language.</summary>
    public void ReadProperties()
    {
        _lang.Clear();
        var profile = GameData.Profile;
        if (profile == null) return;
        if (profile.Language == LanguagesIdentifier.None) SelectDefaultLang();
        if (profile.Language == LanguagesIdentifier.CHI) Fill(r => r.CHI);
        else if (profile.Language == LanguagesIdentifier.ENG) Fill(r => r.ENG);
    }

    /// <summary>Chinese for a Chinese or Simplified Chinese system, English for every other, stored in the profile.</summary>
    public void SelectDefaultLang()
    {
        var system = DeviceInfo.SystemLanguage();
        GameData.Profile!.Language = system is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified
            ? LanguagesIdentifier.CHI
            : LanguagesIdentifier.ENG;
    }

    private void Fill(Func<DictionaryRecord, string> column)
    {
        foreach (var key in SheetWalk.Keys<DictionaryIdentifier>())
            if (key.GetRecord() is { } row) _lang[key.ToString().ToLowerInvariant()] = column(row) ?? "";
    }

    /// <summary>The text of a key in the current language; the key as passed when there is none.</summary>
    public string Res(string key)
    {
        if (key == null) return key!;
        var normalised = key.Replace(" ", "").Replace("+", "plus").Replace("-", "").ToLowerInvariant();
        if (!_lang.TryGetValue(normalised, out var text)) return key;
        try { return Regex.Unescape(text); }
        catch (ArgumentException) { return key; }
    }
}

/// <summary>Shows the text of its key on the text element beside it, again whenever "LangText.Update" is posted.</summary>
public class LangText : Behaviour
{
    public const string Update = Dictionary.LangTextUpdate;

    /// <summary>The key as written (blanks allowed); set in the scene data.</summary>
    public string Identifier = "";
    public Text? Text;

    protected override void OnCreate() => Text = Object.GetComponent<Text>();

    protected override void OnEnable()
    {
        this.AddObserver(OnUpdate, Update);
        Show();
    }

    protected override void OnDisable() => this.RemoveObserver(OnUpdate, Update);

    public void OnUpdate(object? sender, object? args) => Show();

    private void Show()
    {
        var key = Identifier.Replace(" ", "");
        if (Text != null) Text.Value = Dictionary.i?.Res(key) ?? key;
    }
}
