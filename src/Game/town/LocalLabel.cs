using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// A caption the text sheet has no key for, in each language of the game; it takes the player's language whenever
/// its object is shown.
/// </summary>
public class LocalLabel : Behaviour
{
    public string English = "";
    public string Chinese = "";
    public string Spanish = "";

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (Object.GetComponent<Text>() is { } text) text.Value = Pick(English, Chinese, Spanish);
    }

    /// <summary>The text of the player's language; English when no language is chosen yet.</summary>
    public static string Pick(string english, string chinese, string spanish) => GameData.Profile?.Language switch
    {
        LanguagesIdentifier.CHI => chinese,
        LanguagesIdentifier.SPA => spanish,
        _ => english,
    };
}
