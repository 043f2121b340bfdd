using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// The shown texts of the current language by normalised key, filled from the Dictionary sheet. Lives in the base
/// scene for the whole run; every caller reaches it through <see cref="i"/>.
/// </summary>
public class Dictionary : Behaviour
{
    /// <summary>Posted after the texts change so that every label looks its text up again (<see cref="LangText.Update"/>).</summary>
    public const string LangTextUpdate = LangText.Update;

    /// <summary>The dictionary in use: the last one created.</summary>
    public static Dictionary? i;

    private readonly Dictionary<string, string> _lang = new(StringComparer.Ordinal);

    /// <summary>Where the system language comes from; tests put a fixed one here.</summary>
    public static Func<SystemLanguage> SystemLanguageSource = () => DeviceInfo.SystemLanguage();

    protected override void OnCreate()
    {
        i = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (i == this) i = null;
    }

    /// <summary>Rebuilds the texts for the profile's language, choosing one first when none is set.</summary>
    public void ReadProperties()
    {
        _lang.Clear();
        var profile = GameData.Profile;
        if (profile == null) return;
        if (profile.Language == LanguagesIdentifier.None) SelectDefaultLang();
        if (profile.Language == LanguagesIdentifier.CHI) Chinese();
        else if (profile.Language == LanguagesIdentifier.ENG) English();
    }

    /// <summary>Sets the profile's language from the system language: Chinese for Chinese or Simplified Chinese, else English.</summary>
    public void SelectDefaultLang()
    {
        if (GameData.Profile is { } profile) profile.Language = LanguageFor(SystemLanguageSource());
    }

    /// <summary>The profile language for a system language; Traditional Chinese reads English.</summary>
    public static LanguagesIdentifier LanguageFor(SystemLanguage system) =>
        system is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified ? LanguagesIdentifier.CHI : LanguagesIdentifier.ENG;

    public void English() => Fill(r => r.ENG);

    public void Chinese() => Fill(r => r.CHI);

    private void Fill(Func<DictionaryRecord, string> column)
    {
        foreach (var key in SheetWalk.Keys<DictionaryIdentifier>())
            if (key.GetRecord() is { } row) _lang[key.ToString().ToLowerInvariant()] = column(row) ?? "";
    }

    /// <summary>The text of a key in the current language; the key as passed when there is none or its text cannot be read.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public string? Res(string? key)
    {
        if (key == null) return null;
        if (!_lang.TryGetValue(Normalise(key), out var text) || text == null) return key;
        try { return Regex.Unescape(text); }
        catch (ArgumentException) { return key; }
    }

    /// <summary>A key as the sheet's rows are stored: no blanks, "+" spelt "plus", no hyphens, lower case.</summary>
    public static string Normalise(string key) =>
        key.Replace(" ", "").Replace("+", "plus").Replace("-", "").ToLower(CultureInfo.InvariantCulture);
}
