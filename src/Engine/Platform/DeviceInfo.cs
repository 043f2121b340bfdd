namespace Engine;

/// <summary>System languages the game tells apart.</summary>
public enum SystemLanguage
{
    Unknown, English, Chinese, ChineseSimplified, ChineseTraditional, Spanish, French, German, Italian, Japanese, Korean, Portuguese, Russian, Other,
}

/// <summary>Device identity and system language.</summary>
public static class DeviceInfo
{
    public const string IdentityFile = "device-id";

    /// <summary>A random identifier created once and kept in the data folder.</summary>
    public static string UniqueIdentifier(string dataFolder)
    {
        var path = Path.Combine(dataFolder, IdentityFile);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (Guid.TryParse(text, out var g)) return g.ToString("N");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        var id = Guid.NewGuid().ToString("N");
        try { Files.WriteAtomic(path, System.Text.Encoding.ASCII.GetBytes(id)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Could not keep the device identity: {e.Message}"); }
        return id;
    }

    /// <summary>
    /// The system language as gettext picks it: the locale is the first of LC_ALL, LC_MESSAGES and LANG that is set;
    /// a C or POSIX locale means no language; otherwise the first entry of LANGUAGE (a ':' list) wins over the locale.
    /// </summary>
    public static SystemLanguage SystemLanguage(Func<string, string?>? getEnv = null)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        string? locale = null;
        foreach (var name in LocaleVariables)
        {
            var value = getEnv(name)?.Trim();
            if (string.IsNullOrEmpty(value)) continue;
            locale = value;
            break;
        }
        if (locale != null && IsNeutral(locale)) return Engine.SystemLanguage.Unknown;
        var list = getEnv("LANGUAGE") ?? "";
        foreach (var entry in list.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (!IsNeutral(entry)) return ParseLocale(entry);
        return locale == null ? Engine.SystemLanguage.Unknown : ParseLocale(locale);
    }

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>C, POSIX and their variants such as C.UTF-8 name no language.</summary>
    private static bool IsNeutral(string locale) => LanguageCode(locale) is "C" or "POSIX";

    private static string LanguageCode(string locale) => locale.Split('.', '@')[0];

    public static SystemLanguage ParseLocale(string locale)
    {
        var s = LanguageCode(locale).Replace('-', '_');
        var parts = s.Split('_');
        var lang = parts[0].ToLowerInvariant();
        var region = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
        return lang switch
        {
            "zh" => region switch
            {
                "CN" or "SG" or "HANS" => Engine.SystemLanguage.ChineseSimplified,
                "TW" or "HK" or "MO" or "HANT" => Engine.SystemLanguage.ChineseTraditional,
                _ => Engine.SystemLanguage.Chinese,
            },
            "en" => Engine.SystemLanguage.English,
            "es" => Engine.SystemLanguage.Spanish,
            "fr" => Engine.SystemLanguage.French,
            "de" => Engine.SystemLanguage.German,
            "it" => Engine.SystemLanguage.Italian,
            "ja" => Engine.SystemLanguage.Japanese,
            "ko" => Engine.SystemLanguage.Korean,
            "pt" => Engine.SystemLanguage.Portuguese,
            "ru" => Engine.SystemLanguage.Russian,
            "" => Engine.SystemLanguage.Unknown,
            _ => Engine.SystemLanguage.Other,
        };
    }
}
