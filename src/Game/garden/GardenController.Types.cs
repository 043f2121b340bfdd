using System;
using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

public partial class GardenController
{
    /// <summary>Shows the first page of a garden type (its stored page while the scene starts).</summary>
    public void SelectGarden(string name)
    {
        if (!Enum.TryParse<GardensIdentifier>(name, out var type)) return;
        var profile = GameData.Profile!;
        profile.CurrentGarden = type;
        if (!OnStartPending) profile.CurrentGardenIndex = 0;
        LoadGarden();
        this.PostNotification(Flower.Refresh);
        GardenShell.GoBack();
        GardenShell.PlaySfx("SFX_TAP");
        PlayGardenMusic(type);
    }

    /// <summary>Shows the first page of a gallery type (its stored page while the scene starts).</summary>
    public void SelectGallery(string name)
    {
        if (!Enum.TryParse<GardensIdentifier>(name, out var type)) return;
        var profile = GameData.Profile!;
        profile.CurrentGallery = type;
        if (!OnStartPending) profile.CurrentGalleryIndex = 0;
        LoadGallery();
        this.PostNotification(FlowerGallery.Refresh);
        GardenShell.GoBack();
        GardenShell.PlaySfx("SFX_TAP");
        PlayGardenMusic(type);
    }

    /// <summary>Redraws the current garden page: scenery, sign posts, plots, title and the page's flowers.</summary>
    public void LoadGarden()
    {
        var type = GameData.Profile!.CurrentGarden;
        ShowSeasonEffects(type);
        DrawScenery(type, GardenNavLeft, GardenNavRight, GardenSlots);
        if (GardenName != null) GardenName.Value = GardenShell.Res(type + "Garden");
        GardenNavigator?.UpdateNavButtons();
        GardenNavigator?.LoadGardenData();
        this.PostNotification(Flower.UpdateFertilizer);
    }

    /// <summary>Redraws the current gallery page.</summary>
    public void LoadGallery()
    {
        var type = GameData.Profile!.CurrentGallery;
        ShowSeasonEffects(type);
        DrawScenery(type, GalleryNavLeft, GalleryNavRight, GallerySlots);
        if (GardenName != null) GardenName.Value = GardenShell.Res(type + "Gallery");
        GalleryNavigator?.UpdateNavButtons();
        GalleryNavigator?.LoadGalleryData();
        this.PostNotification(Flower.UpdateFertilizer);
    }

    private void ShowSeasonEffects(GardensIdentifier type)
    {
        if (type == GardensIdentifier.Summer)
        {
            Flower.Show(SummerEffects, true);
            Flower.Show(SpringEffects, false);
        }
        else if (type == GardensIdentifier.Spring)
        {
            Flower.Show(SummerEffects, false);
            Flower.Show(SpringEffects, true);
        }
    }

    private void DrawScenery(GardensIdentifier type, Image? left, Image? right, List<SpriteRenderer> slots)
    {
        var row = type.GetRecord();
        if (row == null) return;
        if (GardenTheme != null) GardenTheme.Sprite = row.BG;
        SignPost(left, row.LeftSignPost);
        SignPost(right, row.RightSignPost);
        foreach (var slot in slots) slot.Sprite = row.Slot;
    }

    // A sign post's picture, or a plain wooden board with its arrow while the picture is missing.
    private static void SignPost(Image? sign, Sprite? picture)
    {
        if (sign == null) return;
        sign.Sprite = picture;
        sign.Color = picture == null ? SignBoard : Color.White;
        sign.CornerRadius = picture == null ? 30 : 0;
        Flower.Show(sign.Object.FindChild("Label"), picture == null);
    }

    private static readonly Color SignBoard = Color.FromBytes(168, 116, 70);

    /// <summary>Buys a garden type from the garden list and shows it.</summary>
    public void PurchaseGarden(string name) => Purchase(name, gallery: false);

    /// <summary>Buys a garden type from the gallery list and shows its gallery.</summary>
    public void PurchaseGallery(string name) => Purchase(name, gallery: true);

    private void Purchase(string name, bool gallery)
    {
        if (!Enum.TryParse<GardensIdentifier>(name, out var type) || type.GetRecord() is not { } row) return;
        var profile = GameData.Profile!;
        // The balance is tested when the purchase is confirmed, so the coins never go below zero.
        if (profile.Coins < row.Price) return;
        if (Enum.TryParse<FeatureIdentifier>(name, out var feature)) GameData.UnlockFeature(feature);
        // The spend reports its own SPEND objective.
        profile.SpendCoins(row.Price);
        Flower.PostObjective(this, ActionTypeIdentifier.BUY, name + " Garden", ColorIdentifier.None, ImbuesIdentifier.None, 1);
        this.PostNotification(HeaderController.Update);
        if (gallery)
        {
            profile.CurrentGallery = type;
            profile.CurrentGarden = type;
            GameData.AddGallery();
            GameData.AddGarden();
            OnUpdateGalleries();
            SelectGallery(name);
        }
        else
        {
            profile.CurrentGarden = type;
            profile.CurrentGallery = type;
            GameData.AddGarden();
            GameData.AddGallery();
            OnUpdateGardens();
            SelectGarden(name);
        }
        GardenShell.PlaySfx("SFX_KACHING");
    }

    /// <summary>Redraws the garden-type list: price, lock, owned, affordable.</summary>
    public void OnUpdateGardens() => DrawTypeList(Gardens);

    /// <summary>Redraws the gallery-type list.</summary>
    public void OnUpdateGalleries() => DrawTypeList(Galleries);

    private static void DrawTypeList(List<SceneObject> entries)
    {
        foreach (var entry in entries)
        {
            if (!entry.IsAlive || !Enum.TryParse<GardensIdentifier>(entry.Name, out var type) || type.GetRecord() is not { } row) continue;
            // A type that no feature gates counts as unlocked, so the player can always go back to it.
            var unlocked = !Enum.TryParse<FeatureIdentifier>(entry.Name, out var feature) || GameData.GetFeatureStatus(feature);
            var purchase = Child(entry, 1);
            var lockOverlay = Child(entry, 2);
            var own = entry.GetComponent<Button>();
            if (purchase != null && Child(purchase, 1)?.GetComponent<Text>() is { } price) price.Value = row.Price.ToString();
            var buy = purchase?.GetComponent<Button>();
            if (!unlocked)
            {
                Flower.Show(lockOverlay, true);
                Flower.Show(purchase, true);
                if (buy != null) buy.Interactable = false;
                if (own != null) own.Interactable = false;
                continue;
            }
            if (GameData.Garden.Exists(p => p.Type == type))
            {
                if (own != null) own.Interactable = true;
                Flower.Show(lockOverlay, false);
                Flower.Show(purchase, false);
                continue;
            }
            if (buy != null) buy.Interactable = GameData.Profile!.Coins >= row.Price;
            Flower.Show(lockOverlay, false);
            Flower.Show(purchase, true);
            if (own != null) own.Interactable = false;
        }
    }

    private static SceneObject? Child(SceneObject o, int index) =>
        o.Transform.ChildCount > index ? o.Transform.Children[index].Object : null;
}
