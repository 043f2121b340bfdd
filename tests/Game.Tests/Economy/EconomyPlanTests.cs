using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Garden.Main.Controller;
using Tabulor;
using Xunit.Abstractions;

namespace Game.Tests.Economy;

/// <summary>
/// A new player's first hours on the shipped data, played by a fixed plan: ten daisy seeds, then tend the page
/// (harvest one bloom, sell the next, buy seeds when out, water the thirsty), a night away, and back.
/// </summary>
public class EconomyPlanTests(ITestOutputHelper output)
{
    public const string SaveFolderVariable = "GARDEN_ECONOMY_SAVE_DIR";

    /// <summary>The garden's first quests: buy daisy seeds, harvest daisies, sell daisies.</summary>
    private static readonly HashSet<int> FirstQuests = [101, 102, 103];

    [Fact]
    public void TheFirstHoursOfTheShippedData_KeepTheCurvesRules()
    {
        // Set to a folder to start the desktop game on the tenth minute: GARDEN_DATA_DIR=<folder> Garden.App. The play
        // then starts ten minutes before now, so the desktop game finds no time away.
        var keep = Environment.GetEnvironmentVariable(SaveFolderVariable) is { Length: > 0 } folder ? folder : null;
        using var p = new HeadlessPlayer("Mira", keep == null ? null : DateTime.UtcNow.AddMinutes(-10));
        var startGems = p.Profile.Gems;
        p.Note("signed in");
        p.EnterGarden();
        Assert.True(p.BuySeeds(FlowerIdentifier.FL001, 10), "a new player can buy ten daisy seeds");
        p.PlantEmptyPlots();
        p.Play(600);
        p.Note("ten minutes");
        var levelAtTen = p.Profile.Level;
        var doneAtTen = p.Done.ToHashSet();
        if (keep != null) p.KeepSave(keep);
        p.Play(1200);
        p.Note("thirty minutes");
        p.Play(1800);
        p.Note("one hour");
        var boughtPage = p.BuyPage();
        p.PlantEmptyPlots();
        p.Play(3600);
        p.Note("two hours");

        // The evening: a full page, a full can and every flower watered, and the player leaves for the night.
        p.PlantEmptyPlots();
        p.WaitForWater(p.Growing.Count, maxSeconds: 600);
        foreach (var plot in p.Plots.Where(x => x.data != null)) { p.WaterOne(plot); }
        var planted = p.Growing.Count;
        p.AwayFor(TimeSpan.FromHours(8));
        var morning = p.Growing;
        var wellFull = p.Profile.Well.Points == MainTimer.MaxWell(p.Profile);
        p.GatherBlooms(sellEvery: 2);
        p.Note("after a night away");
        output.WriteLine(p.Markdown());
        output.WriteLine("quests done " + string.Join(",", p.Done.Order()) + " open " + string.Join(",", GameData.Quests.Select(q => q.ID)));
        output.WriteLine($"first bloom {p.FirstBloomAfterPlanting} s after planting; {p.Harvested} harvested, {p.Sold} sold");

        Assert.True(p.FirstBloomAfterPlanting <= 180, $"the first flower blooms {p.FirstBloomAfterPlanting} s after planting");
        Assert.True(p.Stuck.Count == 0, $"nothing affordable to do at {string.Join(", ", p.Stuck)} s");
        Assert.True(planted > 0 && morning.Count == planted, "the evening's flowers are still there in the morning");
        Assert.All(morning, f => Assert.Equal((false, FlowerGrowth.BloomPhase), (f.IsDead, f.GrowthPhase)));
        Assert.True(wellFull, "the well has filled over the night");
        Assert.True(p.Profile.Coins > p.Table[0].Coins, "two hours of tending earn more coins than the start");
        Assert.InRange(p.Profile.Gems, startGems + 1, 199);
        Assert.True(levelAtTen >= 3, $"level {levelAtTen} at ten minutes");
        Assert.Superset(FirstQuests, doneAtTen);
        Assert.True(boughtPage, "a second page is bought after an hour");
    }
}
