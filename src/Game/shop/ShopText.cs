using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// A shop caption the text sheet has no key for, in each language of the game. It takes the player's language when
/// its object is shown and again on "LangText.Update".
/// </summary>
public class ShopText : Behaviour
{
    public string English = "";
    public string Chinese = "";
    public string Spanish = "";

    protected override void OnEnable()
    {
        this.AddObserver(OnLanguage, Dictionary.LangTextUpdate);
        Refresh();
    }

    protected override void OnDisable() => this.RemoveObserver(OnLanguage, Dictionary.LangTextUpdate);

    private void OnLanguage(object? sender, object? args) => Refresh();

    public void Refresh()
    {
        if (Object.GetComponent<Text>() is { } text) text.Value = Pick(English, Chinese, Spanish);
    }

    /// <summary>The text of the player's language; English while none is chosen.</summary>
    public static string Pick(string english, string chinese, string spanish) => GameData.Profile?.Language switch
    {
        LanguagesIdentifier.CHI => chinese,
        LanguagesIdentifier.SPA => spanish,
        _ => english,
    };

    /// <summary>The text of a key of the text sheet in the player's language; the key itself while no sheet is read.</summary>
    public static string Res(string key) => Dictionary.i?.Res(key) ?? key;
}
