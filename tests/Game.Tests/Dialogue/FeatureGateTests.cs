/*
 * Checks how locked features show on screen: an image or object that is hidden, a button that
 * cannot be pressed, and a place that turns the player away with a conversation. The constructor
 * adds a locked Laboratory and an unlocked FL001 to the fresh game data. Tests build their gates
 * on inactive objects, activate them, then unlock the feature and look at the result.
 */
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Dialogue;

public class FeatureGateTests : DialogueWorldTest
{
    private readonly QuestData unlocking = new() { ID = 7, ClaimRewards = true, Unlock_feature = [FeatureIdentifier.Laboratory] };

    public FeatureGateTests()
    {
        // Laboratory goes in first because a test below reaches it as the first entry of the list.
        GameData.Features.Add(new FeatureData { Feature = FeatureIdentifier.Laboratory });
        GameData.Features.Add(new FeatureData { Feature = FeatureIdentifier.FL001, IsUnlocked = true });
    }

    // Builds an object inactive, as scene data does, so the gate's key is set before it first runs.
    private T Gated<T>(string name, bool withImage, Action<T> configure) where T : Behaviour, new()
    {
        var parent = UiFactory.Canvas(World, "Screen").Object;
        var o = withImage ? UiFactory.Panel(parent, name, new System.Numerics.Vector2(80)).Object : UiFactory.Rect(parent, name, new System.Numerics.Vector2(80)).Object;
        o.SetActive(false);
        var gate = o.AddComponent<T>();
        configure(gate);
        o.SetActive(true);
        // The frame lets the newly activated gate run its first check before the test looks at it.
        host.Frame();
        return gate;
    }

    [Fact]
    public void GatedImageShowsAsSoonAsAQuestUnlocksItsFeature()
    {
        var gate = Gated<CheckFeatureAvailability>("LabIcon", withImage: true, g => g.featureToCheck = FeatureIdentifier.Laboratory);
        var image = gate.GetComponent<Image>()!;
        Assert.False(image.Enabled);
        // Only the image is switched off. The object stays active, so the gate can still hear the
        // unlock and show the image at once, without another frame.
        Assert.True(gate.Object.ActiveSelf);

        unlocking.UnlockFeature();

        Assert.True(image.Enabled);
    }

    [Fact]
    public void GateWithoutAnImageHidesItsObjectAndChecksAgainWhenActivated()
    {
        var gate = Gated<CheckFeatureAvailability>("LabButton", withImage: false, g => g.featureToCheck = FeatureIdentifier.Laboratory);
        Assert.False(gate.Object.ActiveSelf);

        unlocking.UnlockFeature();
        Assert.False(gate.Object.ActiveSelf); // it stopped listening when it was deactivated

        gate.Object.SetActive(true);
        Assert.True(gate.Object.ActiveSelf);
        // Locking the feature again shows that each activation makes a new check, and not just the
        // first one.
        GameData.Features[0].IsUnlocked = false;
        gate.Object.SetActive(false);
        gate.Object.SetActive(true);
        Assert.False(gate.Object.ActiveSelf);
    }

    [Fact]
    public void GatedButtonStaysVisibleButInertUntilUnlockedAndReenabled()
    {
        var canvas = UiFactory.Canvas(World, "Screen").Object;
        var button = UiFactory.Button(canvas, "Lab", "Lab");
        button.Object.SetActive(false);
        button.Object.AddComponent<UpdateButtonAvailability>().featureToCheck = FeatureIdentifier.Laboratory;
        button.Object.SetActive(true);
        Assert.Equal((false, Transition.ColorTint), (button.Interactable, button.Transition));

        // The unlock alone is not relied on to change the button; switching it off and on makes it
        // look at the feature again.
        GameData.UnlockFeature(FeatureIdentifier.Laboratory);
        button.Object.SetActive(false);
        button.Object.SetActive(true);

        Assert.True(button.Object.ActiveSelf);
        Assert.Equal((true, Transition.None), (button.Interactable, button.Transition));
    }

    [Theory]
    [InlineData(FeatureIdentifier.Laboratory, true)]
    [InlineData(FeatureIdentifier.FL001, false)]
    public void EnteringALockedPlacePlaysTheLockedConversationAndReturns(FeatureIdentifier feature, bool locked)
    {
        Conversation("TUTORIAL", "locked", [("Tulla", "L", "Not yet!")]);
        var place = World.CreateObject("Laboratory");
        place.SetActive(false);
        place.AddComponent<LocationCheck>().feature = feature;
        place.SetActive(true);
        host.Frame();

        // The locked place opens the conversation named "locked" by itself, while the unlocked one
        // opens no canvas and has nothing further to check.
        Assert.Equal(locked ? ["locked"] : [], Canvases.Select(c => c.theID));
        if (!locked) return;
        Canvases[0].SkipDialogue();
        RunUntilClosed();
        // The base class leaves the last scene empty, so the way back leads to the main screen.
        Assert.Equal(1, PostedCount("SceneController.GoToMainScreen"));
    }
}
