using System;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Controller;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using Tabulor;

/// <summary>
/// Raises the player's level when the experience reaches the requirement: pays the level's coins and gems, adds
/// its quests and shows the level-up panel. Listens to "LevelController.Update" while enabled; the header refresh
/// that a level-up posts asks again, so experience for several levels raises them one after another.
/// </summary>
public class LevelController : Behaviour
{
    public const string Update = "LevelController.Update";
    public const float FirstFactor = 1.8f, FactorStep = 0.05f, LeastFactor = 1.4f;
    public const int CoinsPerLevelSquared = 25;

    /// <summary>The coins and gems of the most recent level-up.</summary>
    public int GoldReward, GemReward;
    public Text? GoldValue, GemValue, Level;
    public SceneObject? LevelUpPanel, RewardPanel;
    public MenuManager? MenuManager;

    protected override void OnEnable() => this.AddObserver(OnUpdate, Update);

    protected override void OnDisable() => this.RemoveObserver(OnUpdate, Update);

    /// <summary>The factor the requirement grows by on reaching <paramref name="level"/>.</summary>
    public static float Factor(int level) => MathF.Max(FirstFactor - FactorStep * level, LeastFactor);

    /// <summary>One level-up check.</summary>
    public void OnUpdate(object? sender, object? args)
    {
        var profile = GameData.Profile;
        if (profile == null || ProgressShell.IsOpen(MenuManager, RewardPanel)) return;
        if (profile.LevelExpProgress < profile.LevelExpRequired) return;
        // A requirement below one would take nothing away and level up for ever.
        if (profile.LevelExpRequired < 1)
        {
            Log.Error($"Level requirement {profile.LevelExpRequired} is below 1; no level-up.");
            return;
        }
        profile.LevelExpProgress -= (int)profile.LevelExpRequired;
        var n = ++profile.Level;
        profile.LevelExpRequired *= Factor(n);
        GoldReward = CoinsPerLevelSquared * n * n;
        GemReward = n;
        profile.EarnCoins(GoldReward);
        profile.EarnGems(GemReward);
        // Runs the next check nested, before this one shows its panel.
        this.PostNotification(HeaderController.Update);
        ShowPanel(profile);
        AddLevelQuests(n);
    }

    /// <summary>The level-up panel's close button.</summary>
    public void Close()
    {
        ProgressShell.GoBack(MenuManager);
        this.PostNotification(QuestController.CheckQuest);
        ProgressShell.PlaySFX("SFX_OK");
    }

    private void ShowPanel(ProfileData profile)
    {
        if (Level != null) Level.Value = profile.Level.ToString();
        if (GoldValue != null) GoldValue.Value = ProgressShell.Res("Coin") + QuestController.ValueSeparator + GoldReward;
        if (GemValue != null) GemValue.Value = ProgressShell.Res("Gem") + QuestController.ValueSeparator + GemReward;
        ProgressShell.GoToMenu(this, MenuManager, LevelUpPanel);
        this.PostNotification(LoginController.UpdatePlayerStats);
        ProgressShell.PlaySFX("SFX_LEVELUP");
    }

    private static void AddLevelQuests(int level)
    {
        if (!MemberName.TryKey<LevelsIdentifier>("Level" + level, out var key) || key.GetRecord() is not { } row) return;
        foreach (var path in row.Quests)
        {
            Quest? template = null;
            try { template = Resources.Load<Quest>(path); }
            catch (System.Text.Json.JsonException e) { Log.Warning($"Quest template {path}: {e.Message}"); }
            if (template == null) Log.Error($"Level {level}: quest template {path} is missing.");
            else GameData.Quests.Add(template.DeepCopy());
        }
    }
}
