/*
 * Lays out the header from both ends and hands the widgets that change to the controller it
 * returns. From the left, a running x places the profile block and the pills; from the right, a
 * running distance places the round buttons, so a part left out closes its gap. The controller is
 * added first, because the helpers store their texts, images and badges in its fields and bind
 * taps to its methods. Fields of parts that a scene leaves out are not assigned here.
 */
using System;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Progress;

namespace Garden.Gameplay.Hud;

/// <summary>
/// Scene data of the top bar: builds the bar along the top of a canvas and wires its <see cref="HeaderController"/>.
/// The profile block (level, name, experience), the water gauge and the quest button are optional per scene;
/// coins, gems and the achievements button are always there.
/// </summary>
public static class TopBar
{
    /// <summary>
    /// Holds the lowest part, the caption plates: a button's top at 10 plus its size of 100, less 6
    /// of overlap, plus 30 of plate ends at 134.
    /// </summary>
    public const float Height = 136;
    public const string CoinIcon = "Icons/Coin", GemIcon = "Icons/Gem";
    public const string WellIconPath = "Icons/WellUpgrade", WaterCanIconPath = "Icons/Water";
    public const string QuestIcon = "UI/Icons/Quest", AchievementIcon = "UI/Icons/Star", JournalIcon = "UI/Icons/Journal";

    private const float Margin = 24, Gap = 20, PillHeight = 72, PillWidth = 270, ButtonSize = 100, CaptionWidth = 150;

    public static HeaderController Build(SceneObject canvas, bool profile = true, bool water = true, bool quests = true)
    {
        // The width of 0 counts relative to the anchors, which span the canvas from left to right,
        // so the bar takes the canvas's full width.
        var bar = UiFactory.Rect(canvas, "Header", new Vector2(0, Height));
        bar.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        bar.Pivot = new Vector2(0.5f, 0);
        var header = bar.Object.AddComponent<HeaderController>();
        var x = Margin;
        // With the profile, coins start at 24 + 470 + 20 = 514, gems at 804 and water at 1094;
        // without it, at 24, 314 and 604.
        if (profile) x = Profile(bar.Object, header, x) + Gap;
        header.Coins = Pill(bar.Object, "Coins", x, CoinIcon, HudLook.Gold).Text;
        x += PillWidth + Gap;
        header.Gems = Pill(bar.Object, "Gems", x, GemIcon, HudLook.Sky).Text;
        x += PillWidth + Gap;
        if (water) Water(bar.Object, header, x);

        // The caption plates are wider than their buttons: the outermost plate keeps the margin, not its button.
        var right = Margin + (CaptionWidth - ButtonSize) / 2;
        // The profile flag also decides the Journal button. The first button sits 24 + 25 = 49
        // from the right edge; each further one is 160 on, so with the Journal the achievements
        // are at 209 and the quests at 369, otherwise at 49 and 209.
        if (profile) right = RoundButton(bar.Object, "Journal", right, JournalIcon, "Journal", header.OpenJournal).Right;
        var achievements = RoundButton(bar.Object, "Achievements", right, AchievementIcon, "Achievements", header.OpenAchievement);
        (header.AchievementNotif, header.AchievementQuantity) = HudLook.Badge(achievements.Button, "AchievementNotif");
        header.AchievementNotif.SetActive(false);
        if (quests) Quests(bar.Object, header, achievements.Right);
        return header;
    }

    // The level token, the name and the experience bar; a tap opens the profile.
    private static float Profile(SceneObject bar, HeaderController header, float x)
    {
        const float width = 470, height = 112;
        var block = HudLook.Edged(bar, "Profile", new Vector2(width, height), HudLook.Cream, HudLook.Edge, 30);
        // Edged returns the inner face, so the position goes to its parent, the rim; moving the
        // face alone would leave the rim behind.
        block.RectTransform.ParentRect!.Place(Vector2.Zero, new Vector2(x, 12), new Vector2(width, height), Vector2.Zero);
        OnTap(block.RectTransform.ParentRect.Object, header.OpenProfile);

        var token = HudLook.Edged(block.Object, "Level", new Vector2(92, 92), HudLook.Gold, HudLook.Wood, 46);
        token.RectTransform.ParentRect!.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(92, 92), new Vector2(0, 0.5f));
        header.lvl = HudLook.Label(token.Object, "Value", "1", 40, Color.White, TextAnchor.MiddleCenter);
        header.lvl.RectTransform.Stretch();

        header.PlayerName = HudLook.Label(block.Object, "PlayerName", "", 30, UiTheme.Ink);
        // Starts at 114 to clear the level token, which spans 6 to 98; the experience bar below
        // lines up with it.
        header.PlayerName.RectTransform.Place(Vector2.Zero, new Vector2(114, 10), new Vector2(330, 44), Vector2.Zero);

        var track = UiFactory.Panel(block.Object, "Exp", new Vector2(320, 26), UiTheme.Track, 13);
        track.RectTransform.Place(Vector2.Zero, new Vector2(114, 62), new Vector2(320, 26), Vector2.Zero);
        var fill = UiFactory.Panel(track.Object, "Fill", Vector2.Zero, HudLook.Leaf, 13);
        fill.RectTransform.Stretch(3, 3, 3, 3);
        // Progress is shown through FillAmount, from 0 to 1, while the rectangle keeps its size
        // inside the track's 3-unit border.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        fill.FillAmount = 0;
        header.Exp = fill;
        return x + width;
    }

    /// <summary>
    /// Returns the rim's object as Pill, so that a tap handler added by the caller covers the whole
    /// pill.
    /// </summary>
    private static (Image Icon, Text Text, SceneObject Pill) Pill(SceneObject bar, string name, float x, string icon, Color stand)
    {
        var pill = HudLook.Edged(bar, name, new Vector2(PillWidth, PillHeight), HudLook.Cream, HudLook.Edge, PillHeight / 2);
        var rim = pill.RectTransform.ParentRect!;
        rim.Place(Vector2.Zero, new Vector2(x, 32), new Vector2(PillWidth, PillHeight), Vector2.Zero);
        var image = HudLook.Icon(rim.Object, "Icon", new Vector2(84, 84), icon, stand);
        // The icon is taller than the pill and juts 18 out to its left, which the gap of 20
        // between pills leaves room for. It ends near 66, so the value text is inset by 70.
        image.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(-18, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        var text = HudLook.Label(pill.Object, "Value", "0", 34, UiTheme.Ink, TextAnchor.MiddleRight);
        text.RectTransform.Stretch(70, 0, 22, 0);
        return (image, text, rim.Object);
    }

    // The gauge reads the well or the watering can; a tap asks for the watering-can upgrade.
    private static void Water(SceneObject bar, HeaderController header, float x)
    {
        var (icon, text, pill) = Pill(bar, "Water", x, WaterCanIconPath, HudLook.Sky);
        header.Sprinler = text;
        header.WaterResImage = icon;
        // Both sprites are handed over, so the controller can change the gauge's image without
        // loading; the pill itself starts with the watering can.
        header.WellIcon = Resources.LoadSprite(WellIconPath);
        header.WaterCanIcon = Resources.LoadSprite(WaterCanIconPath);
        OnTap(pill, header.UpgradeSprinkler);
    }

    private static void Quests(SceneObject bar, HeaderController header, float right)
    {
        var quests = RoundButton(bar, "Quests", right, QuestIcon, "Objectives", null);
        var (badge, count) = HudLook.Badge(quests.Button, "RedCircle");
        header.RedCircle = badge;
        header.QuestCounter = count;
        badge.SetActive(false);
        // The animator sits on the badge and not on the button, so the pulse scales the red circle
        // and its count only.
        header.animator = badge.AddComponent<Animator>();
        header.animator.Controller = AlertAnimation();
    }

    /// <summary>A badge at rest, and an alert that pulses it.</summary>
    public static AnimatorController AlertAnimation()
    {
        // One loop takes 1.4 s: growth to 1.25 until 0.3 s, back to 1 at 0.6 s, then 0.8 s at
        // rest. The last tween changes nothing but makes the pause between pulses.
        var pulse = new AnimationClip(HeaderController.AlertState, loop: true)
            .Tween("", AnimationProperty.UniformScale, 1f, 1.25f, 0.3f, Easing.OutQuad)
            .Tween("", AnimationProperty.UniformScale, 1.25f, 1f, 0.3f, Easing.InQuad, 0.3f)
            .Tween("", AnimationProperty.UniformScale, 1f, 1f, 0.8f, Easing.Linear, 0.6f);
        return new AnimatorController("HeaderAlert")
            .AddState("Idle")
            .AddState(HeaderController.AlertState, pulse);
    }

    /// <summary>
    /// The right argument is the distance from the bar's right edge to the button's right edge; the
    /// returned Right is that distance for the next button. The step of 160 leaves 10 between the
    /// plates, which are 150 wide. A null tap adds no Button component.
    /// </summary>
    private static (SceneObject Button, float Right) RoundButton(SceneObject bar, string name, float right, string icon,
        string caption, Action? tap)
    {
        var face = HudLook.Edged(bar, name, new Vector2(ButtonSize, ButtonSize), HudLook.Cream, HudLook.Edge, ButtonSize / 2);
        var rim = face.RectTransform.ParentRect!;
        rim.Place(new Vector2(1, 0), new Vector2(-right, 10), new Vector2(ButtonSize, ButtonSize), new Vector2(1, 0));
        HudLook.Icon(face.Object, "Icon", new Vector2(66, 66), icon, HudLook.Leaf).RectTransform.Place(
            new Vector2(0.5f), Vector2.Zero, new Vector2(66, 66), new Vector2(0.5f));
        var plate = UiFactory.Panel(rim.Object, "Caption", new Vector2(CaptionWidth, 30), HudLook.Wood, 15);
        plate.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(CaptionWidth, 30), new Vector2(0.5f, 0));
        plate.RaycastTarget = false;
        var text = HudLook.Keyed(plate.Object, "Label", caption, 20, Color.White, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        if (tap != null) OnTap(rim.Object, tap);
        return (rim.Object, right + ButtonSize + Gap + 40);
    }

    /// <summary>
    /// Adds a new Button at each call, so call it once per object.
    /// </summary>
    private static void OnTap(SceneObject target, Action tap) => target.AddComponent<Button>().OnClick.AddListener(tap);
}
