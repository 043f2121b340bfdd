using System.Linq;
using Engine;

namespace Garden.Scenes;

/// <summary>The sound manager's entries: every music and effect key the game plays, each clip at "Sounds/" + key.</summary>
public static class SoundList
{
    public const string Folder = "Sounds/";

    public static readonly string[] Music = ["BGM_TITLE", "BGM_TOWN", "BGM_GARDEN", "BGM_SUMMER", "BGM_LAB", "BGM_SHOP", "BGM_EXTRA"];

    public static readonly string[] Effects =
    [
        "SFX_TAP", "SFX_OK", "SFX_BAG", "SFX_KACHING", "SFX_QUESTCOMPLETE", "SFX_LEVELUP", "SFX_UPROOT", "SFX_PLANT",
        "SFX_WATER", "SFX_GROW", "SFX_CATCH", "SFX_EXP",
    ];

    /// <summary>Fills a sound manager; a clip not yet on disk leaves its entry silent.</summary>
    public static void Fill(AudioManager audio)
    {
        audio.BGMs = Music.Select(k => new AudioManager.BGM { name = k, clip = Resources.LoadAudio(Folder + k), volume = 0.5f }).ToArray();
        audio.SFXs = Effects.Select(k => new AudioManager.SFX { name = k, clip = Resources.LoadAudio(Folder + k) }).ToArray();
    }
}
