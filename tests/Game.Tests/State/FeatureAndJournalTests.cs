/*
 * Checks how GameData unlocks features, creatures and flower recipes, and how it counts them for
 * the player's progress. The tests work on GameData's shared lists without a host or scenes. The
 * constructor adds a few locked features, fairies and gnomes, and since xUnit creates the class
 * anew for each case, it runs before every one.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

public class FeatureAndJournalTests : StateTest
{
    public FeatureAndJournalTests()
    {
        foreach (var key in new[] { FeatureIdentifier.FL001, FeatureIdentifier.PureFairy, FeatureIdentifier.RedGnome, FeatureIdentifier.BlueGnome })
            GameData.Features.Add(new FeatureData { Feature = key });
        // In both lists the creature that a test unlocks comes second, so unlocking the first
        // entry instead of the matching one would be noticed. Cool has no feature of its own here.
        GameData.Fairies.AddRange([new FairyData { Fairy = FairyIdentifier.Cool }, new FairyData { Fairy = FairyIdentifier.Pure }]);
        GameData.Gnomes.AddRange([new GnomeData { Gnome = GnomesIdentifier.Blue }, new GnomeData { Gnome = GnomesIdentifier.Red }]);
    }

    /// <summary>
    /// A null means that no creature of that kind may be unlocked. PureFairy, for example, must
    /// unlock Pure and leave Cool and both gnomes locked, giving the counts 1, 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(FeatureIdentifier.FL001, null, null)]
    [InlineData(FeatureIdentifier.PureFairy, FairyIdentifier.Pure, null)]
    [InlineData(FeatureIdentifier.RedGnome, null, GnomesIdentifier.Red)]
    public void UnlockingACreatureFeatureUnlocksTheCreatureThatNamesIt(FeatureIdentifier feature, FairyIdentifier? fairy, GnomesIdentifier? gnome)
    {
        Assert.False(GameData.GetFeatureStatus(feature));

        GameData.UnlockFeature(feature);

        Assert.True(GameData.GetFeatureStatus(feature));
        Assert.Equal(fairy is null ? [] : [fairy.Value], GameData.Fairies.Where(f => f.IsUnlocked).Select(f => f.Fairy));
        Assert.Equal(gnome is null ? [] : [gnome.Value], GameData.Gnomes.Where(g => g.IsUnlocked).Select(g => g.Gnome));
        Assert.Equal((1, fairy is null ? 0 : 1, gnome is null ? 0 : 1),
            (GameData.GetUnlockFeatures(), GameData.GetUnlockFaries(), GameData.GetUnlockGnomes()));
    }

    /// <summary>
    /// Summer is not among the features added by the constructor, so the lookup finds nothing and
    /// must answer false instead of throwing.
    /// </summary>
    [Fact]
    public void FeatureWithoutAnEntryCountsAsLocked() => Assert.False(GameData.GetFeatureStatus(FeatureIdentifier.Summer));

    [Fact]
    public void JournalEntriesAreAddedOnceAndUnlockedByKind()
    {
        GameData.AddFlowerID(FlowerIdentifier.FL002);
        GameData.AddFlowerID(FlowerIdentifier.FL002);
        GameData.AddFlowerID(FlowerIdentifier.FL001);
        // Three calls leave two entries, as the second FL002 is ignored.
        Assert.Equal(2, GameData.FlowerID.Count);

        GameData.UnlockFlowerRecipe(FlowerIdentifier.FL002);
        GameData.UnlockFlowerRecipe(FlowerIdentifier.FL003); // no entry: nothing

        Assert.True(GameData.GetRecipeStatus(FlowerIdentifier.FL002));
        Assert.False(GameData.GetRecipeStatus(FlowerIdentifier.FL003));
        // For a flower with an entry the journal's own list is returned, so changes made to it
        // stay in the journal.
        Assert.Same(GameData.GetFlowerID(FlowerIdentifier.FL002)!.Recipe, GameData.GetRecipe(FlowerIdentifier.FL002));
        Assert.Equal(1, GameData.GetUnlockFlowers());
    }

    [Fact]
    public void RecipeOfAFlowerWithoutAnEntryIsADetachedEmptyList()
    {
        var recipe = GameData.GetRecipe(FlowerIdentifier.FL003);
        // Adding to the returned list must leave no trace: the next call gives an empty list
        // again, and asking creates no journal entry.
        recipe.Add(new RecipeData());

        Assert.Empty(GameData.GetRecipe(FlowerIdentifier.FL003));
        Assert.Empty(GameData.FlowerID);
    }

    [Fact]
    public void FinishedAchievementsAreCounted()
    {
        // A new AchievementData is not complete, so two of these three count.
        GameData.Profile!.AchievementData.AddRange([new AchievementData { Complete = true }, new AchievementData(), new AchievementData { Complete = true }]);
        Assert.Equal(2, GameData.GetFinishedAchievements());
    }
}
