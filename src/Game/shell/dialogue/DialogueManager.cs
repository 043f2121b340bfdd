using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// Plays one conversation on its own canvas: the lines type themselves letter by letter beside the speakers'
/// portraits, a tap shows the next line, the skip button ends at once. At the end the canvas tells the quest
/// system or the event board that the tutorial was read, sends the player back from a locked place, or chains the
/// follow-up conversation, and destroys itself.
/// </summary>
public partial class DialogueManager : Behaviour
{
    /// <summary>Where a conversation's asset lives; the member's name is its folder under "Dialogues/".</summary>
    public enum DialogueLocation { NONE = 0, TUTORIAL = 1, GARDEN = 2, SHOP = 3, LAB = 4, BAZAAR = 5, TULLA = 6, END = 7 }

    public const string TemplatePath = "Prefab/DialogueCanvas";
    public const string Folder = "Dialogues/";
    /// <summary>An identifier holding this marks a follow-up conversation: no skip button, no finish notification.</summary>
    public const string FollowUpMark = " T";
    public const string LockedID = "locked";
    /// <summary>Stands for the player's display name in a line.</summary>
    public const string NameToken = "MARK";
    public const string IsOpenParameter = "IsOpen";
    public const string CharacterTag = "Character";
    public const float CloseSeconds = 0.5f;

    private const string GoToMainScreen = "SceneController.GoToMainScreen";
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    public Text? NameText;
    public Text? MessageText;
    public Button? TapArea;
    public Animator? animator;
    public Image? LeftPic;
    public Image? RightPic;
    public Image? CenterPic;
    public Button? SkipButton;
    public Queue<Dialogue> sentences = new();
    public SceneObject? character;
    public bool isShops;
    public bool Event;
    public string theID = "";
    public bool tutorialAfterTalking;
    public DialogueLocation dLocation;

    /// <summary>
    /// Raised after the end effects when no follow-up conversation comes next, except after the locked place's way
    /// back (leaving a scene checks the quests itself). The template binds <see cref="CheckQuest"/> to it.
    /// </summary>
    public UiEvent Closed { get; } = new();

    // Set by the first end request, so that a second tap or skip during the close runs no end effect again.
    private bool closing;

    /// <summary>Makes a dialogue canvas from the template and plays a conversation on it; null when the template is missing.</summary>
    public static DialogueManager? Open(World world, DialogueLocation location, string ID, bool IsEvent = false)
    {
        var manager = world.Templates.Instantiate<DialogueManager>(TemplatePath);
        manager?.TriggerDialogue(location, ID, IsEvent);
        return manager;
    }

    /// <summary>The resource path of a conversation in the player's language ("CHI" for Chinese, else "ENG").</summary>
    public static string AssetPath(DialogueLocation location, string ID) =>
        Folder + location + "/" + LanguageFolder() + "/" + ID;

    public static string LanguageFolder() =>
        GameData.Profile?.Language == LanguagesIdentifier.CHI ? "CHI" : "ENG";

    /// <summary>Loads a conversation asset; null when it is missing or unreadable.</summary>
    public static DialogueSO? LoadAsset(string path)
    {
        try { return Resources.Load<DialogueSO>(path); }
        catch (JsonException e)
        {
            Log.Warning($"Dialogue {path} cannot be read: {e.Message}");
            return null;
        }
    }

    public void TriggerDialogue(DialogueLocation location, string ID, bool IsEvent)
    {
        Hide(LeftPic);
        Hide(RightPic);
        Hide(CenterPic);
        dLocation = location;
        theID = ID ?? "";
        Event = IsEvent;
        var path = AssetPath(location, theID);
        var asset = LoadAsset(path);
        SkipButton?.Object.SetActive(!theID.Contains(FollowUpMark));
        if (asset == null)
        {
            Log.Warning($"No dialogue at {path}; it ends as if read.");
            EndDialogue();
            return;
        }
        tutorialAfterTalking = asset.TutorialAfterTalking;
        StartDialogue(asset.dialogue);
    }

    public void StartDialogue(IEnumerable<Dialogue> dialogues)
    {
        TapArea?.Object.SetActive(true);
        animator?.SetBool(IsOpenParameter, true);
        sentences = new Queue<Dialogue>(dialogues);
        DisplayNextSentence();
        character = World.FindWithTag(CharacterTag);
        isShops = character != null && GameData.Scene != "Main";
        if (isShops) character!.SetActive(false);
    }

    public void DisplayNextSentence()
    {
        if (closing) return;
        if (sentences.Count == 0)
        {
            EndDialogue();
            return;
        }
        StopAllRoutines();
        AudioManager.instance?.PlaySFX("SFX_TAP");
        StartRoutine(TypeSentence(sentences.Dequeue()), nameof(TypeSentence));
    }

    public void SkipDialogue() => EndDialogue();

    public void EndDialogue()
    {
        if (closing) return;
        closing = true;
        animator?.SetBool(IsOpenParameter, false);
        StartRoutine(CloseDialogue(), nameof(CloseDialogue));
    }

    /// <summary>Asks the quest controller for the next quest (bound in the template).</summary>
    public void CheckQuest() => this.PostNotification(QuestController.CheckQuest);

    public IEnumerator TypeSentence(Dialogue line)
    {
        if (NameText != null) NameText.Value = line.speakerName;
        var group = CenterGroup;
        if (group != null) group.LocalScale = Vector2.Zero;
        var sprite = line.SpeakerSprite;
        if (line.CenterPic) ShowCentre(sprite);
        else ShowSide(line.picLeft ? LeftPic : RightPic, line.picLeft ? RightPic : LeftPic, sprite);

        var text = line.sentences.Replace(NameToken, GameData.Profile?.DisplayName ?? "");
        if (MessageText == null) yield break;
        MessageText.Value = "";
        for (var i = 0; i < text.Length; i++)
        {
            // A character outside the basic plane is one letter made of two chars.
            var length = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
            MessageText.Value += text.Substring(i, length);
            i += length - 1;
            yield return Wait.NextFrame;
        }
    }

    public IEnumerator CloseDialogue()
    {
        yield return Wait.Seconds(CloseSeconds);
        TapArea?.Object.SetActive(false);
        if (theID == LockedID) BackIfLocked();
        else if (!theID.Contains(FollowUpMark)) Finish();
        if (character != null && character.IsAlive) character.SetActive(true);
        this.PostNotification(WellController.Update);
        if (tutorialAfterTalking) Open(World, DialogueLocation.TUTORIAL, theID + FollowUpMark);
        else if (theID != LockedID) Closed.Invoke();
        Object.Destroy();
    }

    private void Finish()
    {
        if (Event)
        {
            Log.Info("This is Event");
            this.PostNotification(EventLauncher.FinishTutorial);
            return;
        }
        Log.Info("Not Event");
        // Only the open tutorial quest's own conversation finishes it: a chat or a tutorial replayed from the
        // settings must not finish whatever quest happens to be current.
        if (IsOpenTutorial(dLocation, theID)) this.PostNotification(QuestController.FinishTutorial);
    }

    /// <summary>Whether a conversation is the tutorial of an open quest.</summary>
    public static bool IsOpenTutorial(DialogueLocation location, string ID) =>
        location == DialogueLocation.TUTORIAL && GameData.Quests.Exists(q => q.IsTutorial && !q.Cleared && q.TutorialID == ID);

    /// <summary>Takes the player back to the scene entered from, or to the town map.</summary>
    public void BackIfLocked()
    {
        // The town map is no scene of its own: coming from it (or from nowhere) goes back to it.
        if (string.IsNullOrEmpty(GameData.LastScene) || GameData.LastScene == "Main")
        {
            this.PostNotification(GoToMainScreen);
            return;
        }
        AudioManager.instance?.PlayBGM(GameData.LastScene switch
        {
            "Laboratory" => "BGM_LAB",
            "Shop" => "BGM_SHOP",
            _ => "BGM_GARDEN",
        });
        var leaving = GameData.Scene;
        GameData.Scene = GameData.LastScene;
        var scenes = World.Scenes;
        if (!scenes.IsLoaded(GameData.LastScene) && scenes.IsRegistered(GameData.LastScene)) scenes.Load(GameData.LastScene);
        if (scenes.IsLoaded(leaving)) scenes.Unload(leaving);
        GameData.LastScene = "";
    }

    private Transform? CenterGroup => CenterPic?.Object.Parent?.Transform;

    private void ShowCentre(Sprite? sprite)
    {
        Hide(LeftPic);
        Hide(RightPic);
        if (CenterPic == null) return;
        var shown = sprite != null;
        CenterPic.Sprite = sprite;
        CenterPic.Color = Color.White;
        CenterPic.Transform.LocalScale = shown ? Vector2.One : Vector2.Zero;
        if (CenterGroup is { } group) group.LocalScale = shown ? Vector2.One : Vector2.Zero;
    }

    private void ShowSide(Image? speaking, Image? other, Sprite? sprite)
    {
        Hide(CenterPic);
        if (other != null) other.Color = Dimmed;
        if (speaking == null) return;
        speaking.Sprite = sprite;
        speaking.Color = Color.White;
        // A speaker without a portrait leaves no empty frame behind.
        speaking.Transform.LocalScale = sprite != null ? new Vector2(2) : Vector2.Zero;
        speaking.SetNativeSize();
    }

    private static void Hide(Image? picture)
    {
        if (picture != null) picture.Transform.LocalScale = Vector2.Zero;
    }
}
