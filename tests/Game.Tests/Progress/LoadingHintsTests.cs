/*
 * Checks which hint the loading screen shows first, how long it stays and which language later
 * hints use. Start builds a label with its controller and runs one frame, after which the first
 * hint is in place; Wait then advances virtual time in frames of 1/60 second.
 */
using Engine.UI;
using Game.Tests.State;
using Tabulor;

namespace Game.Tests.Progress;

public class LoadingHintsTests : StateTest
{
    private Text Start()
    {
        var text = UiFactory.Label(UiFactory.Canvas(state.World, "Loading").Object, "Hint", "");
        state.World.CreateObject("Hints").AddComponent<LoadingHintsController>().LoadingText = text;
        state.World.Step(1f / 60);
        return text;
    }

    private void Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60) state.World.Step(1f / 60);
    }

    [Theory]
    [InlineData(LanguagesIdentifier.ENG, false)]
    [InlineData(LanguagesIdentifier.SPA, false)]
    [InlineData(LanguagesIdentifier.None, false)]
    [InlineData(LanguagesIdentifier.CHI, true)]
    public void FirstHintOpensInThePlayersLanguageOrEnglish(LanguagesIdentifier language, bool chinese)
    {
        // Set before Start, because the first hint has been chosen by the time Start returns.
        Profile.Language = language;

        var text = Start();

        Assert.Equal(chinese ? LoadingHintsController.RandomHintsCHI[0] : LoadingHintsController.RandomHintsENG[0], text.Value);
    }

    [Fact]
    public void LaterHintsChangeEverySevenSecondsFollowTheLanguageAndNeverShowTheFirst()
    {
        var text = Start();
        // Readings begin at 6.5 s and repeat every 7 s, so each falls about half a second before a
        // change and rounding in Wait does no harm. The language switches near 62.5 s, ahead of
        // the change at 63 s.
        Wait(6.5f);
        Assert.Equal(LoadingHintsController.RandomHintsENG[0], text.Value);

        var shown = new List<string>();
        for (var change = 0; change < 16; change++)
        {
            if (change == 8) Profile.Language = LanguagesIdentifier.CHI;
            Wait(7);
            shown.Add(text.Value);
        }

        Assert.All(shown.Take(8), h => Assert.Contains(h, LoadingHintsController.RandomHintsENG[1..]));
        Assert.All(shown.Skip(8), h => Assert.Contains(h, LoadingHintsController.RandomHintsCHI[1..]));
    }
}
