/*
 * Plays conversations on dialogue canvases in a headless world and checks the typing, the
 * portraits, the notifications posted at the end, the follow-up chains and the way back from a
 * locked place. A test first writes its conversation files and sets the quests and scene names in
 * GameData, then opens a canvas, skips or taps through it, and runs frames until no canvas is
 * left. The base class supplies the world, a player named Ann in the scene "Garden", and the list
 * of watched notifications that the tests count.
 */
using Engine;
using Engine.UI.Testing;
using Garden.Gameplay.Model;
using Tabulor;
using Location = DialogueManager.DialogueLocation;

namespace Game.Tests.Dialogue;

public class DialogueTests : DialogueWorldTest
{
    /// <summary>
    /// MARK in the first line is replaced by the player's name, so "Hello MARK!" is shown as "Hello
    /// Ann!".
    /// </summary>
    private static readonly (string, string, string)[] TwoLines = [("Tulla", "L", "Hello MARK!"), ("Lucas", "R", "Buy seeds.")];

    /// <summary>
    /// Turns a null result into an exception, so a test fails at the opening and not later on a
    /// missing canvas.
    /// </summary>
    private DialogueManager Open(Location location, string id, bool isEvent = false) =>
        DialogueManager.Open(World, location, id, isEvent) ?? throw new InvalidOperationException("no canvas");

    [Fact]
    public void LineTypesOneLetterPerFrameWithThePlayersName()
    {
        Conversation("TUTORIAL", "TUT01", TwoLines);

        var canvas = Open(Location.TUTORIAL, "TUT01");
        // The first letter is already there on opening, before any frame has run, so it is
        // recorded ahead of the loop.
        var typed = new List<string> { canvas.MessageText!.Value };
        for (var i = 0; i < 12; i++)
        {
            host.Frame();
            typed.Add(canvas.MessageText.Value);
        }

        Assert.Equal("Tulla", canvas.NameText!.Value);
        // One reading at the opening and one after each of 12 frames make 13. "Hello Ann!" has 10
        // characters, so the readings grow from 1 to 10 letters and the last three repeat the full
        // text.
        Assert.Equal(Enumerable.Range(1, 10).Select(n => "Hello Ann!"[..n]).Concat(["Hello Ann!", "Hello Ann!", "Hello Ann!"]), typed);
    }

    [Fact]
    public void TapWhileTypingShowsTheNextLineAndLeavesTheFirstUnfinished()
    {
        // The first line has 45 characters so that it is still being typed when the tap comes
        // after 0.4 seconds; a short one would be finished by then.
        Conversation("TUTORIAL", "TUT01", [("Tulla", "L", "A long first line that takes a while to type."), ("Lucas", "R", "Next.")]);
        var canvas = Open(Location.TUTORIAL, "TUT01");
        host.RunSeconds(0.4); // the canvas has faded in

        host.Click(canvas.TapArea!);

        Assert.Equal("Lucas", canvas.NameText!.Value);
        // Only the start is checked, as the new line is itself being typed; ten frames are then
        // ample for its five letters.
        Assert.StartsWith("N", canvas.MessageText!.Value);
        host.RunFrames(10);
        Assert.Equal("Next.", canvas.MessageText.Value);
    }

    [Fact]
    public void TheSpeakerStandsOnItsSideAndThePreviousOneIsDimmed()
    {
        Conversation("TUTORIAL", "TUT01", [("Tulla", "L", "Hi."), ("Lucas", "R", "Hello."), ("Fiona", "C", "Psst.")]);
        var canvas = Open(Location.TUTORIAL, "TUT01");
        // No portraits exist in this folder: a speaker without one leaves no empty frame.
        Assert.Equal(System.Numerics.Vector2.Zero, canvas.LeftPic!.Transform.LocalScale);

        canvas.LeftPic.Transform.LocalScale = System.Numerics.Vector2.One; // as if Tulla's portrait stood there
        canvas.DisplayNextSentence();

        // Lucas speaks now, so Tulla's portrait turns half grey but keeps its place, while the
        // speaker's side is full white.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), canvas.LeftPic.Color);
        Assert.Equal(System.Numerics.Vector2.One, canvas.LeftPic.Transform.LocalScale);
        Assert.Equal(Color.White, canvas.RightPic!.Color);

        canvas.DisplayNextSentence();
        // Fiona speaks from the center, which clears both sides; the left portrait was still at
        // full scale one line earlier.
        Assert.Equal(System.Numerics.Vector2.Zero, canvas.LeftPic.Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector2.Zero, canvas.RightPic.Transform.LocalScale);
    }

    // Location, identifier, whether an open quest has that tutorial, and what the end posts.
    [Theory]
    [InlineData(Location.TUTORIAL, "TUT01", true, "QuestController.FinishTutorial")]
    [InlineData(Location.TUTORIAL, "TUT01", false, null)] // replayed from the settings
    [InlineData(Location.TULLA, "TUT01", true, null)] // a chat, whatever quest is open
    [InlineData(Location.TUTORIAL, "TUT01 T", true, null)] // a follow-up
    public void OnlyTheOpenQuestsOwnTutorialFinishesIt(Location location, string id, bool questOpen, string? posted)
    {
        Conversation(location.ToString(), id, TwoLines);
        // The quest matches by its exact tutorial identifier, so the follow-up "TUT01 T" does not
        // finish it.
        if (questOpen) GameData.Quests.Add(new QuestData { ID = 1, IsTutorial = true, TutorialID = "TUT01" });

        var canvas = Open(location, id);
        canvas.SkipDialogue();
        canvas.SkipDialogue(); // a second skip while it closes
        host.RunFrames(3);
        canvas.DisplayNextSentence(); // and a tap
        RunUntilClosed();

        // The next quest is looked for after the finish, once.
        Assert.Equal(posted == null ? ["QuestController.CheckQuest"] : [posted, "QuestController.CheckQuest"],
            Posted.Select(p => p.Name).Where(n => n.StartsWith("QuestController.")));
        Assert.Equal(0, PostedCount("EventLauncher.FinishTutorial"));
        // The well is told to update once in each of the four cases, whether or not a tutorial was
        // finished.
        Assert.Equal(1, PostedCount("WellController.Update"));
    }

    [Fact]
    public void MissingTutorialEndsAsIfReadAndWarns()
    {
        // No conversation file is written for TUT09. The quest waiting on it must still be
        // finished, or a missing asset would leave it open for good.
        GameData.Quests.Add(new QuestData { ID = 1, IsTutorial = true, TutorialID = "TUT09" });
        using var log = Log.Capture(out var entries);

        Open(Location.TUTORIAL, "TUT09");
        RunUntilClosed();

        Assert.Equal(1, PostedCount("QuestController.FinishTutorial"));
        Assert.Contains(entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Dialogues/TUTORIAL/ENG/TUT09"));
    }

    [Fact]
    public void EventConversationTellsTheEventBoard()
    {
        Conversation("TUTORIAL", "EVT01", TwoLines);

        // The event flag, not the identifier, sends the finish to the event board.
        Open(Location.TUTORIAL, "EVT01", isEvent: true).SkipDialogue();
        RunUntilClosed();

        Assert.Equal(1, PostedCount("EventLauncher.FinishTutorial"));
        Assert.Equal(0, PostedCount("QuestController.FinishTutorial"));
    }

    [Fact]
    public void FollowUpsChainOnNewCanvasesWithoutSkipUntilOneDoesNotAskForMore()
    {
        // A follow-up's identifier is the current one plus " T". The third conversation does not
        // ask for more, so the fourth must stay unopened even though its file exists.
        Conversation("TUTORIAL", "TUT05", TwoLines, followUp: true);
        Conversation("TUTORIAL", "TUT05 T", [("Tulla", "L", "More.")], followUp: true);
        Conversation("TUTORIAL", "TUT05 T T", [("Tulla", "L", "Last.")]);
        Conversation("TUTORIAL", "TUT05 T T T", [("Tulla", "L", "Never shown.")]);
        var first = Open(Location.TUTORIAL, "TUT05");
        Assert.True(first.SkipButton!.Object.ActiveSelf);

        var shown = new List<(string Id, bool Skip)>();
        first.SkipDialogue();
        for (var i = 0; i < 2; i++)
        {
            // A closing canvas can still be around while the next one appears, so the wait is for
            // a canvas that is neither the last one handled nor already recorded.
            Assert.True(host.StepUntil(() => Canvases.Any(c => c != first && !shown.Any(s => s.Id == c.theID))));
            var next = Canvases.Single(c => c.IsAlive && c.theID.EndsWith(" T") && !shown.Any(s => s.Id == c.theID));
            shown.Add((next.theID, next.SkipButton!.Object.ActiveSelf));
            first = next;
            // The skip button is hidden on follow-ups, but calling the method directly still ends
            // them, which keeps the test short.
            next.SkipDialogue();
        }
        RunUntilClosed();

        Assert.Equal([("TUT05 T", false), ("TUT05 T T", false)], shown);
        Assert.Equal(1, PostedCount("QuestController.CheckQuest")); // only once the chain is over
    }

    /// <summary>
    /// English and Chinese have folders of their own here; Spanish and an unset language fall back
    /// to the English one. Only the path is computed, so no file is needed.
    /// </summary>
    [Theory]
    [InlineData(LanguagesIdentifier.ENG, "Dialogues/TULLA/ENG/Chat01")]
    [InlineData(LanguagesIdentifier.CHI, "Dialogues/TULLA/CHI/Chat01")]
    [InlineData(LanguagesIdentifier.SPA, "Dialogues/TULLA/ENG/Chat01")]
    [InlineData(LanguagesIdentifier.None, "Dialogues/TULLA/ENG/Chat01")]
    public void ConversationsLoadFromTheLanguageFolder(LanguagesIdentifier language, string path)
    {
        Profile.Language = language;
        Assert.Equal(path, DialogueManager.AssetPath(Location.TULLA, "Chat01"));
    }

    [Fact]
    public void CharacterIsHiddenOutsideTheTownMapWhileTheConversationRuns()
    {
        Conversation("TUTORIAL", "TUT01", TwoLines);
        var tulla = World.CreateObject("Tulla");
        // The tag has to be set before the canvas opens, since that is when the character gets
        // hidden.
        tulla.Tag = "Character";

        Open(Location.TUTORIAL, "TUT01").SkipDialogue();
        Assert.False(tulla.ActiveSelf);
        RunUntilClosed();
        Assert.True(tulla.ActiveSelf);

        // In "Main", the town map, the same conversation leaves the character standing.
        GameData.Scene = "Main";
        Open(Location.TUTORIAL, "TUT01");
        Assert.True(tulla.ActiveSelf);
    }

    /// <summary>
    /// An empty last scene counts as coming from the town map, just like "Main".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Main")]
    public void LockedPlaceEnteredFromTheTownMapReturnsThere(string lastScene)
    {
        Conversation("TUTORIAL", "locked", TwoLines);
        GameData.Scene = "Laboratory";
        GameData.LastScene = lastScene;

        Open(Location.TUTORIAL, "locked").SkipDialogue();
        RunUntilClosed();

        Assert.Equal(1, PostedCount("SceneController.GoToMainScreen"));
        Assert.Equal(0, PostedCount("QuestController.FinishTutorial"));
        Assert.Equal(0, PostedCount("QuestController.CheckQuest")); // the way back checks the quests itself
    }

    [Fact]
    public void LockedPlaceEnteredFromTheGardenReloadsTheGarden()
    {
        Conversation("TUTORIAL", "locked", TwoLines);
        // Both scenes are registered with empty builders, as only which one is loaded matters. The
        // laboratory is loaded and given a frame before the conversation opens, so that there is a
        // scene to leave.
        World.Scenes.Register("Garden", _ => { });
        World.Scenes.Register("Laboratory", _ => { });
        World.Scenes.Load("Laboratory");
        host.Frame();
        GameData.Scene = "Laboratory";
        GameData.LastScene = "Garden";
        var audio = SoundManager("BGM_LAB", "BGM_GARDEN");
        audio.PlayBGM("BGM_LAB");

        Open(Location.TUTORIAL, "locked").SkipDialogue();
        RunUntilClosed();
        // The scene change may finish after the canvas has gone, hence the extra frames.
        host.RunFrames(2);

        Assert.True(World.Scenes.IsLoaded("Garden"));
        Assert.False(World.Scenes.IsLoaded("Laboratory"));
        // The last scene is emptied on return, so the garden does not point back to the
        // laboratory.
        Assert.Equal(("Garden", ""), (GameData.Scene, GameData.LastScene));
        Assert.Equal((true, false), (audio.IsBGMPlaying("BGM_GARDEN"), audio.IsBGMPlaying("BGM_LAB")));
        Assert.Equal(0, PostedCount("SceneController.GoToMainScreen"));
    }
}
