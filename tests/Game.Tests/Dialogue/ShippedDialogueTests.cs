/*
 * Goes through the shipped dialogue assets and checks that conversations named elsewhere exist,
 * that the languages match in structure, that the chats leave no level uncovered, and that the
 * lines can be displayed. All lists what is in the folder, so it cannot notice an absent
 * conversation; Load asks for one by name, and its null reveals the gap. Asset paths have the form
 * Dialogues/location/language/id, and the tests group and match assets by those segments.
 */
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Dialogue;

/// <summary>The conversations that ship in assets/Dialogues, read as the game reads them.</summary>
public class ShippedDialogueTests
{
    private static readonly string[] Languages = ["ENG", "CHI"];
    // A long display name, so that lines naming the player still fit.
    private const string LongName = "Wilhelmina";
    /// <summary>
    /// Punctuation that must not begin a wrapped line.
    /// </summary>
    private const string NoLineStart = "，。！？、；：”’）》…";

    private static DialogueSO? Load(string location, string language, string id) =>
        DialogueManager.LoadAsset(DialogueManager.Folder + location + "/" + language + "/" + id);

    /// <summary>
    /// An unreadable asset throws instead of being skipped, so it cannot slip past the checks. The
    /// sequence is lazy: each enumeration loads the assets again, and the exception surfaces there.
    /// </summary>
    private static IEnumerable<(string Path, DialogueSO Asset)> All() =>
        Resources.ListFolder("Dialogues").Select(p => (p, DialogueManager.LoadAsset(p) ?? throw new InvalidDataException(p + " cannot be read")));

    [Fact]
    public void EveryNamedConversationExistsInEveryLanguage()
    {
        // Names come from three sources: the tutorial quests, the TutorialsIdentifier values
        // except None, and the locked conversation.
        var named = Resources.ListFolder("Quests").Select(p => Resources.Load<Quest>(p)!)
            .Where(q => q.IsTutorial).Select(q => q.TutorialID!)
            .Concat(Enum.GetValues<TutorialsIdentifier>().Where(t => t != TutorialsIdentifier.None).Select(t => t.GetRecord()!.ID))
            .Append(DialogueManager.LockedID).ToList();
        var missing = new List<string>();
        foreach (var language in Languages)
        {
            // The queue follows chains: a conversation with TutorialAfterTalking adds its own id
            // plus the follow-up mark, which is then checked the same way. A chain ends at a
            // conversation without that flag or at a missing one.
            var queue = new Queue<string>(named);
            while (queue.TryDequeue(out var id))
            {
                var asset = Load("TUTORIAL", language, id);
                if (asset == null) missing.Add(language + "/" + id);
                else if (asset.TutorialAfterTalking) queue.Enqueue(id + DialogueManager.FollowUpMark);
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void LanguagesHoldTheSameConversationsLineForLine()
    {
        var byLanguage = All().ToLookup(a => a.Path.Split('/')[2]);
        // Leaves the language out, so Dialogues/TULLA/ENG/Chat01 and its CHI twin both give
        // "TULLA/Chat01".
        string Key((string Path, DialogueSO Asset) a) => a.Path.Split('/')[1] + "/" + a.Path.Split('/')[3];
        // Holds what must agree between languages, including the number and order of lines.
        // Sentences and speaker names are left out because they are translated.
        string Shape(DialogueSO a) => $"{a.Name} {a.TutorialAfterTalking} {a.minLevel}-{a.maxLevel}: " +
            string.Join(", ", a.dialogue.Select(d => $"{d.speakerPic} {d.picLeft} {d.CenterPic}"));

        var english = byLanguage["ENG"].ToDictionary(Key, a => Shape(a.Asset));
        var chinese = byLanguage["CHI"].ToDictionary(Key, a => Shape(a.Asset));

        // The comparison below covers ENG and CHI alone, so an additional language folder has to
        // fail here.
        Assert.Equal(Languages.Length, byLanguage.Count);
        Assert.Equal(english.OrderBy(e => e.Key), chinese.OrderBy(e => e.Key));
        // A chat is played by its name, so each asset's name is its file name.
        Assert.All(All(), a => Assert.Equal(a.Path.Split('/')[3], a.Asset.Name));
    }

    [Fact]
    public void TullasChatsCoverEveryLevel()
    {
        // One enum member is not counted as a level, and levels start at 1: with 11 members,
        // levels 1 to 10 are checked.
        var levels = Enum.GetValues<LevelsIdentifier>().Length - 1;
        var chats = TalkToTulla.LoadChats();

        Assert.NotEmpty(chats);
        Assert.All(Enumerable.Range(1, levels), level => Assert.Contains(chats, c => c.minLevel <= level && level <= c.maxLevel));
    }

    [Fact]
    public void EveryLineFitsTheBoxInTheGamesFontBesideItsPortrait()
    {
        using var host = new HeadlessHost();
        // Measuring in the game's own canvas applies its real box width, font and wrapping.
        var canvas = DialogueCanvas.Build(host.World).GetComponent<DialogueManager>()!;
        host.Frame();
        var font = Font.Default!;
        // Faults are collected rather than asserted one by one, so a single run reports every bad
        // line.
        var faults = new List<string>();
        foreach (var (path, asset) in All())
        {
            foreach (var line in asset.dialogue)
            {
                var text = line.sentences.Replace(DialogueManager.NameToken, LongName);
                // Glyphs are looked up per char, and half of a surrogate pair is no character of
                // its own, so surrogates are passed over.
                var missing = (line.speakerName + text).Where(c => !char.IsSurrogate(c) && !font.HasGlyph(c)).Distinct().ToArray();
                if (missing.Length > 0) faults.Add($"{path}: no glyph for '{new string(missing)}'");
                canvas.MessageText!.Value = text;
                var pieces = canvas.MessageText.Pieces.ToList();
                // A shown size below the set size means the text was shrunk to fit, which counts
                // as too long.
                if (canvas.MessageText.ShownFontSize < canvas.MessageText.FontSize) faults.Add($"{path}: too long: {line.sentences}");
                // The first piece is exempt because it is the start of the sentence, not a wrap.
                // The length test protects p[0] from empty pieces.
                if (pieces.Skip(1).Any(p => p.Length > 0 && NoLineStart.Contains(p[0]))) faults.Add($"{path}: a line starts with punctuation: {line.sentences}");
                if (line.sentences.Trim().Length == 0 || line.speakerName.Length == 0) faults.Add($"{path}: an empty line or speaker");
                // An empty speakerPic is allowed; only a named portrait has to load.
                if (line.speakerPic.Length > 0 && line.SpeakerSprite == null) faults.Add($"{path}: no portrait at {line.speakerPic}");
            }
        }
        Assert.Empty(faults);
    }
}
