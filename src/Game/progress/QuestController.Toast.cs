using System.Collections;
using Engine;
using Engine.UI;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Hud;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using Tabulor;

public partial class QuestController
{
    /// <summary>Fills the toast for a cleared objective and slides it in for a few seconds.</summary>
    public void CreateObjectiveNotif(Objective objective)
    {
        Picture(objective, ObjectiveIcon, ImbueIcon, ObjectiveDescription);
        // Each cleared objective runs its own routine; the toast shows the latest.
        if (IsActiveAndEnabled) StartRoutine(ShowObjectiveNotif(), nameof(ShowObjectiveNotif));
    }

    private IEnumerator ShowObjectiveNotif()
    {
        ProgressShell.PlaySFX("SFX_QUESTCOMPLETE");
        if (ObjectiveNotif == null) yield break;
        ObjectiveNotif.Object.SetActive(true);
        ObjectiveNotif.SetBool(SlideOut, true);
        yield return Wait.Seconds(ToastSeconds);
        ObjectiveNotif.SetBool(SlideOut, false);
    }

    /// <summary>
    /// Shows an objective: a seed or flower objective as that flower's seed or bloom in the objective's colour
    /// with its imbue badge, anything else as the objective item's icon without a badge; and its description.
    /// </summary>
    private static void Picture(Objective objective, Image? icon, Image? badge, Text? description)
    {
        var item = objective.ObjectiveID.GetRecord();
        var kind = objective.ObjectiveType;
        if (kind is FeaturetypeIdentifier.Seed or FeaturetypeIdentifier.Flower)
        {
            if (badge != null)
            {
                badge.Object.SetActive(true);
                ShowImbue(objective.FlowerImbue, badge);
            }
            if (icon != null) HudLook.Show(icon, FlowerPicture(item, kind, objective.FlowerColor), HudLook.Leaf);
        }
        else
        {
            if (badge != null) badge.Enabled = false;
            if (icon != null) HudLook.Show(icon, item?.Icon, HudLook.Leaf);
        }
        if (description != null) description.Value = ProgressShell.Res(objective.Description ?? "");
    }

    private static void ShowImbue(ImbuesIdentifier imbue, Image badge)
    {
        if (GameFactory.instance is { } factory) factory.ImbueIcon(imbue, badge);
        else if (imbue == ImbuesIdentifier.None) badge.Enabled = false;
        else { badge.Sprite = imbue.GetRecord()?.Icon; badge.Enabled = true; }
    }

    // The item's text names the flower; a text that is no flower's is an authoring fault shown with the item's icon.
    private static Sprite? FlowerPicture(ObjectiveitemsRecord? item, FeaturetypeIdentifier kind, ColorIdentifier color)
    {
        if (item == null) return null;
        if (!MemberName.TryKey<FlowerIdentifier>(item.ID, out var flower))
        {
            Log.Warning($"Objective item {item.Identifier}: '{item.ID}' names no flower.");
            return item.Icon;
        }
        try
        {
            var factory = GameFactory.instance ?? throw new MissingAssetException("asset factory", item.ID);
            return kind == FeaturetypeIdentifier.Seed ? factory.SeedIcon(flower, color) : factory.FlowerIcon(flower, color);
        }
        catch (MissingAssetException e)
        {
            Log.Warning($"Objective item {item.Identifier}: {e.Message}");
            return item.Icon;
        }
    }
}
