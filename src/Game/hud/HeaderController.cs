using System.Linq;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Hud;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// The top bar: coins, gems, the badge of achievements ready to collect and, by scene, the level with its
/// experience bar and the player's name, the water gauge and the counter of new quests. Redraws on
/// "HeaderController.Update" while enabled; a reference a scene leaves out is skipped.
/// </summary>
public partial class HeaderController : Behaviour
{
    public const string AlertState = "Alert";
    public const string Separator = "/";

    public Text? Coins, Gems, lvl, PlayerName, AchievementQuantity, Sprinler, QuestCounter;
    public Image? Exp, WaterResImage;
    public Sprite? WellIcon, WaterCanIcon;
    public SceneObject? AchievementNotif, RedCircle;
    public Animator? animator;

    protected override void OnEnable() => this.AddObserver(UpdateHeaderData, Update);

    protected override void OnDisable() => this.RemoveObserver(UpdateHeaderData, Update);

    public void UpdateHeaderData(object? sender, object? args)
    {
        var profile = GameData.Profile;
        if (profile == null) return;
        var scene = GameData.Scene;
        if (Coins != null) Coins.Value = profile.Coins.ToString();
        if (Gems != null) Gems.Value = profile.Gems.ToString();
        if (scene is "Garden" or "Main" or "Laboratory")
        {
            if (lvl != null) lvl.Value = profile.Level.ToString();
            if (Exp != null) Exp.FillAmount = profile.LevelExpProgress / profile.LevelExpRequired;
            if (PlayerName != null) PlayerName.Value = profile.DisplayName;
        }
        var ready = profile.AchievementData.Count(a => a.Complete && !a.Collected);
        AchievementNotif?.SetActive(ready > 0);
        if (AchievementQuantity != null) AchievementQuantity.Value = ready.ToString();
        if (scene is "Garden" or "Main")
        {
            DrawWater(profile);
            DrawNewQuests();
        }
        this.PostNotification(LevelController.Update);
        this.PostNotification("GardenController.UpdateGardenPage");
        this.PostNotification("GardenController.UpdateGalleryPage");
    }

    // With the hose the gauge reads the well, otherwise the watering can.
    private void DrawWater(ProfileData profile)
    {
        var hose = profile.Hose;
        var points = hose ? profile.Well.Points : profile.Sprinkler.Points;
        var max = hose ? profile.Well.type.GetRecord()?.MaxWL ?? 0 : profile.Sprinkler.WaterCan.GetRecord()?.MaxSP ?? 0;
        if (Sprinler != null) Sprinler.Value = points + Separator + max;
        if (WaterResImage != null) HudLook.Show(WaterResImage, hose ? WellIcon : WaterCanIcon, HudLook.Sky);
    }

    private void DrawNewQuests()
    {
        var fresh = GameData.Quests.Count(q => !q.Started && !q.IsTutorial);
        if (fresh > 0)
        {
            if (animator != null && animator.HasState(AlertState)) animator.Play(AlertState);
            if (QuestCounter != null) QuestCounter.Value = fresh.ToString();
            RedCircle?.SetActive(true);
        }
        else
        {
            if (QuestCounter != null) QuestCounter.Value = "";
            RedCircle?.SetActive(false);
        }
    }

    public void OpenProfile() => this.PostNotification(MainController.OpenProfile);

    public void OpenJournal() => this.PostNotification(MainController.OpenJournal);

    public void OpenAchievement() => this.PostNotification(MainController.OpenAchievement);

    public void UpgradeSprinkler() => this.PostNotification(WellController.UpgradeSprinkler);

    /// <summary>Asks the item information panel to explain an attachment by its name.</summary>
    public void ShowAttachmentInfo(string name) => this.PostNotification("ItemInfoController.ShowAttachmentInfo", name);
}
