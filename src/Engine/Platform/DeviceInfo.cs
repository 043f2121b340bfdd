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

    /// <summary>The system language from LANGUAGE, LC_ALL, LC_MESSAGES, then LANG (for example zh_CN.UTF-8).</summary>
    public static SystemLanguage SystemLanguage(Func<string, string?>? getEnv = null)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = getEnv(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE may list several, separated by ':'.
            var first = value.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (first is null or "C" or "POSIX") continue;
            return ParseLocale(first);
        }
        return Engine.SystemLanguage.Unknown;
    }

    public static SystemLanguage ParseLocale(string locale)
    {
        var s = locale.Split('.', '@')[0].Replace('-', '_');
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
