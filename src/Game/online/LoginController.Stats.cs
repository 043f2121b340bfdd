using System.Collections.Generic;
using System.Globalization;
using Common.Notifications;
using Engine;
using Engine.Online;
using Garden.Gameplay.Model;

namespace Garden.Gameplay.Controller;

// The statistics report and the server's currency grants.
public partial class LoginController
{
    /// <summary>Sends the player statistics once a run, when signed in; otherwise does nothing and keeps the flag clear.</summary>
    public void SetStats()
    {
        var backend = Backend;
        if (GameData.IsLeaderBoardUpdated || backend?.IsClientLoggedIn() != true || Profile == null) return;
        GameData.IsLeaderBoardUpdated = true;
        var request = new UpdatePlayerStatisticsRequest();
        foreach (var (name, value) in Statistics()) request.Statistics.Add(new StatisticUpdate { StatisticName = name, Value = value });
        backend.UpdatePlayerStatistics(request,
            _ => Log.Info("User statistics updated"),
            error => Log.Info(error.GenerateErrorReport()));
    }

    /// <summary>The seven statistics in their order of sending.</summary>
    public static List<(string Name, int Value)> Statistics()
    {
        var level = GameData.Profile!.Level;
        var features = GameData.GetUnlockFeatures();
        var achievements = GameData.GetFinishedAchievements();
        var flowers = GameData.GetUnlockFlowers();
        var fairies = GameData.GetUnlockFaries();
        var gnomes = GameData.GetUnlockGnomes();
        return
        [
            ("PlayerLevel", level),
            ("UnlockFeatures", features),
            ("CompletedAchievements", achievements),
            ("UnlockFlowers", flowers + 2),
            ("UnlockFairies", fairies),
            ("UnlockGnomes", gnomes),
            ("OverallRanking", 3 * achievements + 5 * (flowers + fairies + gnomes) + 2 * features + level),
        ];
    }

    /// <summary>Asks for the inventory and consumes the "GM" and "G2" grants on the server, each turned into gems on success.</summary>
    public void GetInventory()
    {
        var backend = Backend;
        if (backend == null) return;
        backend.GetUserInventory(new GetUserInventoryRequest(), result =>
        {
            inventory = result.Inventory;
            RewAmount = result.VirtualCurrency.GetValueOrDefault(GemGrant);
            RewAmount2 = result.VirtualCurrency.GetValueOrDefault(SecondGemGrant);
            if (RewAmount > 0) Consume(backend, GemGrantScript, RewAmount, RewardAmount, RewardPanel);
            if (RewAmount2 > 0) Consume(backend, SecondGemGrantScript, RewAmount2, RewardAmount2, RewardPanel2);
        }, null);
    }

    private void Consume(IBackendClient backend, string script, int amount, Engine.UI.Text? amountText, SceneObject? panel) =>
        backend.ExecuteServerScript(new ExecuteServerScriptRequest
        {
            FunctionName = script,
            FunctionParameter = new AmountParameter { amount = amount },
            GenerateEvent = true,
        }, result =>
        {
            // A script that ran but failed consumed nothing: nothing is granted.
            if (result.Error != null || Profile == null) return;
            Profile.EarnGems(amount);
            this.PostNotification("HeaderController.Update");
            if (amountText != null) amountText.Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
            MenuManager?.GoToMenu(panel);
        }, null);

    private sealed class AmountParameter
    {
        public int amount;
    }
}
