/*
 * Checks how dictionary texts are found by key, how the language is picked on a first start, and
 * how a label follows a language change. The constructor registers a small sheet and creates the
 * Dictionary component on it. A test then sets Profile.Language, calls ReadProperties to load that
 * language's texts, and reads them through Res or a label. The order matters: ReadProperties works
 * from the language that is set when it is called.
 */
using Common.Notifications;
using Engine;
using Engine.UI;
using Tabulor;

namespace Game.Tests.Dialogue;

public class LocalisationTests : DialogueWorldTest
{
    /// <summary>
    /// Field initialisers run before any test body, so this captures the source that was in force
    /// before a test replaces it.
    /// </summary>
    private readonly Func<SystemLanguage> previousSource = Dictionary.SystemLanguageSource;
    private readonly Dictionary dictionary;

    public LocalisationTests()
    {
        Sheet("Dictionary",
            new { Identifier = "Notif56", ENG = "Water me, please!", CHI = "请给我浇水！", SPA = "¡Riégame!" },
            new { Identifier = "TapScreen", ENG = "Tap the screen", CHI = "点击屏幕", SPA = "Toca" },
            new { Identifier = "Buy Auto-Sprinkler+", ENG = "Buy Auto-Sprinkler+", CHI = "购买高级自动洒水器", SPA = "" },
            new { Identifier = "Notif1", ENG = @"First line\nsecond\tcolumn \u00e9t\u00e9 \.", CHI = "", SPA = "" },
            new { Identifier = "Notif2", ENG = @"Broken \q escape", CHI = "", SPA = "" },
            new { Identifier = "Notif3", ENG = @"Short \u12", CHI = "", SPA = "" });
        dictionary = World.CreateObject("Texts").AddComponent<Dictionary>();
    }

    /// <summary>
    /// Spaces and case are ignored in the lookup, so "notif 56" reaches the row Notif56. When the
    /// row is missing or its escape is broken, the key comes back exactly as passed: "Notif 3"
    /// keeps its space.
    /// </summary>
    [Theory]
    [InlineData("Notif 56", "Water me, please!")]
    [InlineData("notif 56", "Water me, please!")]
    [InlineData("Tap Screen", "Tap the screen")]
    [InlineData("Buy Auto-Sprinkler+", "Buy Auto-Sprinkler+")]
    [InlineData("Notif1", "First line\nsecond\tcolumn été .")]
    [InlineData("Notif2", "Notif2")]
    [InlineData("Notif 3", "Notif 3")]
    [InlineData("No Such Key", "No Such Key")]
    public void KeysAreNormalisedAndEscapesResolved(string key, string expected)
    {
        Profile.Language = LanguagesIdentifier.ENG;
        dictionary.ReadProperties();

        Assert.Equal(expected, dictionary.Res(key));
    }

    [Theory]
    [InlineData("Level-Up", "levelup")]
    [InlineData("Buy Auto-Sprinkler+", "buyautosprinklerplus")]
    [InlineData("TITLE", "title")]
    public void NormalisationIgnoresTheCurrentCulture(string key, string expected)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("tr-TR");
        // The finally block puts the culture back even when the assertion throws; otherwise code
        // running later on this thread would inherit Turkish rules.
        try { Assert.Equal(expected, Dictionary.Normalise(key)); }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// Plain zh and the CN, SG and Hans forms give CHI. The TW, HK and Hant forms fall back to ENG,
    /// as does es_ES, although the sheet has a SPA column.
    /// </summary>
    [Theory]
    [InlineData("zh", LanguagesIdentifier.CHI)]
    [InlineData("zh_CN.UTF-8", LanguagesIdentifier.CHI)]
    [InlineData("zh_SG", LanguagesIdentifier.CHI)]
    [InlineData("zh-Hans", LanguagesIdentifier.CHI)]
    [InlineData("zh_TW.UTF-8", LanguagesIdentifier.ENG)]
    [InlineData("zh_HK", LanguagesIdentifier.ENG)]
    [InlineData("zh-Hant", LanguagesIdentifier.ENG)]
    [InlineData("en_US.UTF-8", LanguagesIdentifier.ENG)]
    [InlineData("es_ES", LanguagesIdentifier.ENG)]
    [InlineData("ja_JP", LanguagesIdentifier.ENG)]
    [InlineData("C", LanguagesIdentifier.ENG)]
    public void FirstStartPicksTheLanguageFromTheSystem(string locale, LanguagesIdentifier expected)
    {
        // The lookup answers LANG alone and gives null for other names, so the outcome depends on
        // the case's locale and not on the machine running the test.
        Dictionary.SystemLanguageSource = () => DeviceInfo.SystemLanguage(name => name == "LANG" ? locale : null);
        Profile.Language = LanguagesIdentifier.None;

        // With the language at None, this one call has to store the picked language in the profile
        // and also load its texts; the two assertions check one half each.
        dictionary.ReadProperties();

        Assert.Equal(expected, Profile.Language);
        Assert.Equal(expected == LanguagesIdentifier.CHI ? "请给我浇水！" : "Water me, please!", dictionary.Res("Notif56"));
    }

    [Fact]
    public void AChosenLanguageIsKeptWhateverTheSystemSays()
    {
        // The system answer differs from the chosen language on purpose, so overwriting the choice
        // would show.
        Dictionary.SystemLanguageSource = () => SystemLanguage.ChineseSimplified;
        Profile.Language = LanguagesIdentifier.ENG;

        dictionary.ReadProperties();

        Assert.Equal(LanguagesIdentifier.ENG, Profile.Language);
    }

    /// <summary>
    /// Both keys do have a SPA cell in the sheet, so getting the keys back shows that the column is
    /// not used, not that a cell is empty.
    /// </summary>
    [Fact]
    public void ALanguageWithoutTextsShowsEveryKey()
    {
        Profile.Language = LanguagesIdentifier.SPA;

        dictionary.ReadProperties();

        Assert.Equal("Notif56", dictionary.Res("Notif56"));
        Assert.Equal("Tap Screen", dictionary.Res("Tap Screen"));
    }

    [Fact]
    public void LabelShowsItsKeyUntilTheTextsAreReadThenRefreshesOnEachLanguageChange()
    {
        var label = UiFactory.Label(UiFactory.Canvas(World, "Screen").Object, "Hint", "");
        // The label stays inactive until Identifier is set, so the component never becomes active
        // without its key.
        label.Object.SetActive(false);
        label.Object.AddComponent<LangText>().Identifier = "Tap Screen";
        label.Object.SetActive(true);
        // No texts have been read yet. The label shows the key without its space, whereas Res
        // returns an unknown key unchanged.
        Assert.Equal("TapScreen", label.Value);

        Profile.Language = LanguagesIdentifier.ENG;
        dictionary.ReadProperties();
        // Posted after ReadProperties, so that a label refreshing on it finds the new language's
        // texts.
        dictionary.PostNotification(LangText.Update);
        Assert.Equal("Tap the screen", label.Value);

        Profile.Language = LanguagesIdentifier.CHI;
        dictionary.ReadProperties();
        dictionary.PostNotification(LangText.Update);
        Assert.Equal("点击屏幕", label.Value);
    }

    public override void Dispose()
    {
        Dictionary.SystemLanguageSource = previousSource;
        base.Dispose();
    }
}
