using System.Text.Json;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Dialogue;

/// <summary>
/// A headless world over a temporary assets folder that holds the conversations and sheet rows a test writes,
/// the dialogue canvas template, a fresh hub with a named player, and a record of the notifications posted.
/// </summary>
public abstract class DialogueWorldTest : IDisposable
{
    // Watched by their texts, so a misspelt constant goes unheard here as it would by its receiver.
    private static readonly string[] Watched =
    [
        "QuestController.FinishTutorial", "EventLauncher.FinishTutorial", "QuestController.CheckQuest", "QuestController.OpenRewards",
        "QuestController.FinishCutScene", "QuestController.StartObjective", "QuestController.CloseRewards",
        "SceneController.GoToMainScreen", "WellController.Update", "HeaderController.Update",
    ];

    private readonly TempFolder folder = new("garden-dialogue-");
    private readonly string previousRoot = Resources.Root;
    private readonly Action<object?, object?>[] observers;
    protected readonly HeadlessHost host;

    protected DialogueWorldTest()
    {
        // The shipped sheets, so that a new profile finds its defaults; a test replaces the sheets it is about.
        var sheets = folder.Folder("assets", "Datablocks");
        foreach (var file in Directory.GetFiles(Path.Combine(previousRoot, "Datablocks"), "*.json"))
            File.Copy(file, Path.Combine(sheets, Path.GetFileName(file)));
        Resources.Root = folder.Folder("assets");
        ModelManager.Reset();
        host = new HeadlessHost(dataFolder: folder.Folder("data"));
        host.World.Templates.Register(DialogueManager.TemplatePath, () => DialogueCanvas.Build(host.World));
        GameData.Load(new PlayerData { Profile = new ProfileData { DisplayName = "Ann", Level = 1, Language = LanguagesIdentifier.ENG } });
        GameData.Scene = "Garden";
        GameData.LastScene = "";
        observers = Watched.Select(name =>
        {
            Action<object?, object?> handler = (_, args) => Posted.Add((name, args));
            NotificationCenter.Instance.AddObserver(handler, name);
            return handler;
        }).ToArray();
    }

    protected World World => host.World;
    protected static ProfileData Profile => GameData.Profile!;

    /// <summary>Every watched notification posted, in order, with its argument.</summary>
    protected List<(string Name, object? Args)> Posted { get; } = new();

    protected int PostedCount(string name) => Posted.Count(p => p.Name == name);

    /// <summary>Writes a conversation in one language folder; each line is speaker, side ("L", "R" or "C") and text.</summary>
    protected void Conversation(string location, string id, (string Speaker, string Side, string Text)[] lines,
        bool followUp = false, int minLevel = 0, int maxLevel = 0, string language = "ENG")
    {
        var asset = new
        {
            Name = id,
            dialogue = lines.Select(l => new
            {
                speakerName = l.Speaker, speakerPic = "Characters/" + l.Speaker, picLeft = l.Side == "L", CenterPic = l.Side == "C", sentences = l.Text,
            }),
            TutorialAfterTalking = followUp, SwitchAfterTalking = "", minLevel, maxLevel,
        };
        File.WriteAllText(Path.Combine(folder.Folder("assets", "Dialogues", location, language), id + ".json"), JsonSerializer.Serialize(asset));
    }

    /// <summary>Replaces one sheet's rows; keys by name, columns by their authored headers.</summary>
    protected void Sheet(string sheet, params object[] rows)
    {
        File.WriteAllText(Path.Combine(folder.Folder("assets", "Datablocks"), sheet + ".json"), JsonSerializer.Serialize(new { records = rows }));
        ModelManager.Reset();
    }

    /// <summary>Writes a quest template at "Quests/Quest" + id.</summary>
    protected void QuestTemplate(string id, Quest template) =>
        File.WriteAllText(Path.Combine(folder.Folder("assets", "Quests"), "Quest" + id + ".json"), Json.Serialize(template));

    /// <summary>A sound manager whose music entries each hold a short silent clip, so the track playing can be read.</summary>
    protected AudioManager SoundManager(params string[] music)
    {
        var audio = folder.Folder("assets", "Audio");
        var entries = new List<AudioManager.BGM>();
        foreach (var key in music)
        {
            File.WriteAllBytes(Path.Combine(audio, key + ".wav"), SilentWav());
            entries.Add(new AudioManager.BGM { name = key, clip = Resources.LoadAudio("Audio/" + key) });
        }
        var o = World.CreateObject("AudioManager");
        o.SetActive(false);
        var manager = o.AddComponent<AudioManager>();
        manager.BGMs = entries.ToArray();
        o.SetActive(true);
        return manager;
    }

    // A tenth of a second of 8 kHz, 8-bit mono silence.
    private static byte[] SilentWav()
    {
        const int samples = 800;
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        w.Write("RIFF"u8); w.Write(36 + samples); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(8000); w.Write((short)1); w.Write((short)8);
        w.Write("data"u8); w.Write(samples); w.Write(Enumerable.Repeat((byte)128, samples).ToArray());
        w.Flush();
        return s.ToArray();
    }

    /// <summary>The dialogue canvases alive now.</summary>
    protected List<DialogueManager> Canvases => World.FindObjectsOfType<DialogueManager>(includeInactive: true).Where(Component.Alive).ToList();

    /// <summary>Runs frames until no dialogue canvas is left.</summary>
    protected void RunUntilClosed() => Assert.True(host.StepUntil(() => Canvases.Count == 0), "the dialogue did not close");

    public virtual void Dispose()
    {
        for (var i = 0; i < Watched.Length; i++) NotificationCenter.Instance.RemoveObserver(observers[i], Watched[i]);
        host.Dispose();
        Resources.Root = previousRoot;
        ModelManager.Reset();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
