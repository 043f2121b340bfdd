/*
 * Builds the progress screens as scene objects and hands their parts to the two controllers that
 * fill them. Build makes one canvas, then the toast and three closed panels, and stores each text,
 * image and container in a field of QuestController or LevelController. Nothing here shows a panel
 * or writes a reward: the controllers do that later through those fields. Reward rows are not
 * built with the panels; they are registered as a template that QuestController instantiates by
 * path each time a panel opens. Vertical offsets grow downward, so a negative offset from a top
 * edge lies above it.
 */
using System;
using System.Numerics;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Hud;
using Garden.Scenes;

namespace Garden.Gameplay.Progress;

/// <summary>
/// Scene data of the progress screens: the objective toast, the quest reward panel, the free-rewards panel and the
/// level-up panel on a canvas of their own, wired into the quest and level controllers; and the reward row template.
/// </summary>
public static class ProgressPanels
{
    /// <summary>
    /// Key shared by the registration and both slot fields of QuestController. Its AddRow adds
    /// nothing when no template is registered under the path it is given.
    /// </summary>
    public const string RewardSlotPath = "Prefab/QuestRewardSlot";
    public const string CanvasName = "ProgressCanvas";
    /// <summary>Screen names the screen stack knows: these two open over the achievements screen.</summary>
    public const string RewardPanelName = "ObjectiveComplete", LevelUpPanelName = "LevelUp", FreeRewardsName = "FreeRewards";
    public const int SortingOrder = 40;
    /// <summary>
    /// Offsets of the toast's top edge from the top of the canvas. The toast is 136 high, so at
    /// -220 its lower edge is at -84, fully out of view.
    /// </summary>
    public const float ToastShownY = 150, ToastHiddenY = -220;

    /// <summary>
    /// Also sets the height of the row container and the preferred width the layout reads, so a
    /// change here moves all three together.
    /// </summary>
    private static readonly Vector2 RowSize = new(176, 196);
    /// <summary>
    /// How far a screen's shade reaches past the canvas, horizontally and vertically, on each side.
    /// </summary>
    private static readonly Vector2 ShadeOverhang = new(240, 140);

    /// <summary>Registers the reward row template (an "Icon" image over a "Value" text).</summary>
    public static void RegisterTemplates(World world) => world.Templates.Register(RewardSlotPath, () => RewardRow(world));

    /// <summary>Builds the toast and the panels, closed, and sets the controllers' references to them.</summary>
    public static Canvas Build(World world, QuestController quests, LevelController levels, MenuManager? menus = null)
    {
        // Both controllers must work on the same stack, since one checks whether the other's panel
        // is open on it. With null, ProgressShell falls back to the game's one stack.
        quests.MenuManger = levels.MenuManager = menus;
        // Skipped when the path is already registered, so a template registered earlier is kept.
        if (!world.Templates.Contains(RewardSlotPath)) RegisterTemplates(world);
        var canvas = UiFactory.Canvas(world, CanvasName, sortingOrder: SortingOrder);
        Toast(canvas.Object, quests);
        RewardPanel(canvas.Object, quests);
        FreeRewards(canvas.Object, quests);
        LevelUp(canvas.Object, levels);
        // Has to follow RewardPanel, which sets the field read here. LevelController holds back a
        // level-up while this panel is open; with a null reference that check would count the
        // panel as closed.
        levels.RewardPanel = quests.RewardPanel;
        return canvas;
    }

    private static SceneObject RewardRow(World world)
    {
        // QuestController looks up the children "Icon" and "Value" by name, so renaming either
        // would leave its rows without a picture or text.
        var root = world.CreateObject("RewardSlot");
        root.AddComponent<RectTransform>().SizeDelta = RowSize;
        // The horizontal layout of the row container takes the width from here.
        root.GetOrAddLayoutElement().PreferredWidth = RowSize.X;
        var tile = HudLook.Edged(root, "Tile", RowSize, Color.White, HudLook.Edge, 26, HudLook.SlotSkin);
        tile.RectTransform.ParentRect!.Stretch();
        var icon = HudLook.Icon(root, "Icon", new Vector2(112, 112), null, HudLook.Leaf);
        icon.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(112, 112), new Vector2(0.5f, 0));
        var value = HudLook.Label(root, "Value", "", 24, UiTheme.Ink, TextAnchor.MiddleCenter);
        // Anchored to the bottom: in a row 196 high the text spans 136 to 184, just below the
        // icon, which spans 18 to 130.
        value.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(RowSize.X - 16, 48), new Vector2(0.5f, 1));
        // A translated name plus quantity can be longer than the 160 units available, so the text
        // may shrink, down to size 14.
        value.BestFit = true;
        value.MinFontSize = 14;
        return root;
    }

    // Slides in from above the top bar while "SlideOut" is set, and back out when it is cleared.
    private static void Toast(SceneObject canvas, QuestController quests)
    {
        var face = HudLook.Edged(canvas, "ObjectiveNotif", new Vector2(860, 136), HudLook.Cream, HudLook.LeafDark, 34, HudLook.WindowSkin);
        // Edged returns the inner face; its parent is the outer rim. The rim is what gets placed
        // and animated, so that border and content move as one.
        var toast = face.RectTransform.ParentRect!;
        toast.Place(new Vector2(0.5f, 0), new Vector2(0, ToastHiddenY), new Vector2(860, 136), new Vector2(0.5f, 0));
        var plate = UiFactory.Panel(face.Object, "Plate", new Vector2(112, 112), Color.FromBytes(214, 236, 200), 56);
        plate.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(112, 112), new Vector2(0, 0.5f));
        plate.RaycastTarget = false;
        // The icon, badge and description stay empty until QuestController.Picture fills them for
        // a cleared objective.
        quests.ObjectiveIcon = HudLook.Icon(plate.Object, "Icon", new Vector2(92, 92), null, HudLook.Leaf);
        quests.ObjectiveIcon.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(92, 92), new Vector2(0.5f));
        quests.ImbueIcon = Badge(plate.Object, 44);
        var heading = HudLook.Keyed(face.Object, "Heading", "Complete", 26, HudLook.LeafDark);
        heading.RectTransform.Place(Vector2.Zero, new Vector2(142, 14), new Vector2(680, 36), Vector2.Zero);
        quests.ObjectiveDescription = HudLook.Label(face.Object, "Description", "", 32, UiTheme.Ink);
        quests.ObjectiveDescription.RectTransform.Place(Vector2.Zero, new Vector2(142, 50), new Vector2(680, 72), Vector2.Zero);
        quests.ObjectiveDescription.Wrap = true;
        quests.ObjectiveDescription.BestFit = true;
        quests.ObjectiveDescription.MinFontSize = 18;
        // QuestController sets this animator's "SlideOut" flag to bring the toast in and clears it
        // after ToastSeconds.
        quests.ObjectiveNotif = toast.Object.AddComponent<Animator>();
        quests.ObjectiveNotif.Controller = SlideAnimation();
    }

    /// <summary>The toast's slide: hidden, sliding in while "SlideOut" is set, sliding back out when it clears.</summary>
    public static AnimatorController SlideAnimation()
    {
        var hidden = new Vector2(0, ToastHiddenY);
        var shown = new Vector2(0, ToastShownY);
        var slideIn = new AnimationClip("In").Tween("", AnimationProperty.AnchoredPosition, hidden, shown, 0.45f, Easing.OutBack);
        var slideOut = new AnimationClip("Out").Tween("", AnimationProperty.AnchoredPosition, shown, hidden, 0.35f, Easing.InQuad);
        // "Out" leads back to "In", so an objective cleared while the toast is leaving brings it
        // in again. No transition to "Hidden" is needed, because "Out" ends at the hidden
        // position.
        return new AnimatorController("ObjectiveNotif")
            .AddBool(QuestController.SlideOut)
            .AddState("Hidden")
            .AddState("In", slideIn)
            .AddState("Out", slideOut)
            .AddTransition("Hidden", "In", t => t.If(QuestController.SlideOut))
            .AddTransition("Out", "In", t => t.If(QuestController.SlideOut))
            .AddTransition("In", "Out", t => t.IfNot(QuestController.SlideOut));
    }

    /// <summary>
    /// The panel for quests that have an objective or unlock a feature. From the window's top, the
    /// objective box spans 110 to 280 and the reward rows 304 to 500, which leaves the button its
    /// place at the bottom.
    /// </summary>
    private static void RewardPanel(SceneObject canvas, QuestController quests)
    {
        var (screen, window) = Screen(canvas, RewardPanelName, new Vector2(1040, 700));
        quests.RewardPanel = screen;
        var ribbon = Ribbon(window, 0);
        // Both titles fill the same ribbon, so just one may be active. ShowReward and ShowFeature
        // switch between them; "Title1" is the one active at the start.
        quests.Title1 = HudLook.Keyed(ribbon, "Title1", "Rewards", 44, Color.White, TextAnchor.MiddleCenter).Object;
        quests.Title1.GetComponent<RectTransform>()!.Stretch();
        quests.Title2 = HudLook.Keyed(ribbon, "Title2", "FeatureUnlocked", 44, Color.White, TextAnchor.MiddleCenter).Object;
        quests.Title2.GetComponent<RectTransform>()!.Stretch();
        quests.Title2.SetActive(false);

        var objective = UiFactory.Panel(window, "Objective", new Vector2(900, 170), Color.FromBytes(236, 246, 226), 28);
        objective.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(900, 170), new Vector2(0.5f, 0));
        objective.RaycastTarget = false;
        HudLook.Skin(objective, HudLook.InsetSkin);
        quests.ObjIcon = HudLook.Icon(objective.Object, "ObjIcon", new Vector2(140, 140), null, HudLook.Leaf);
        quests.ObjIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(140, 140), new Vector2(0, 0.5f));
        quests.ObjImbueIcon = Badge(quests.ObjIcon.Object, 54);
        quests.ObjDescription = HudLook.Label(objective.Object, "ObjDescription", "", 34, UiTheme.Ink);
        quests.ObjDescription.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(680, 140), new Vector2(0, 0.5f));
        quests.ObjDescription.Wrap = true;
        quests.ObjDescription.BestFit = true;
        quests.ObjDescription.MinFontSize = 18;

        quests.RewardContent = Rows(window, 304);
        quests.RewardSlot = RewardSlotPath;
        // Posts a notification instead of calling the controller, so the button closes the panel
        // only while QuestController is enabled and listening.
        CloseButton(window, () => NotificationCenter.Instance.PostNotification(QuestController.CloseRewards, quests));
    }

    /// <summary>
    /// The panel for quests with neither objectives nor unlocked features. It has no objective box,
    /// so its rows start at 140 instead of 304, and its title never changes.
    /// </summary>
    private static void FreeRewards(SceneObject canvas, QuestController quests)
    {
        var (screen, window) = Screen(canvas, FreeRewardsName, new Vector2(1000, 560));
        quests.RewardPanel2 = screen;
        var ribbon = Ribbon(window, 0);
        HudLook.Keyed(ribbon, "Title", "FreeRewards", 44, Color.White, TextAnchor.MiddleCenter).RectTransform.Stretch();
        quests.RewardContent2 = Rows(window, 140);
        quests.RewardSlot2 = RewardSlotPath;
        CloseButton(window, () => NotificationCenter.Instance.PostNotification(QuestController.CloseRewards, quests));
    }

    /// <summary>
    /// LevelController.ShowPanel writes the level and both amounts just before it opens this
    /// screen.
    /// </summary>
    private static void LevelUp(SceneObject canvas, LevelController levels)
    {
        var (screen, window) = Screen(canvas, LevelUpPanelName, new Vector2(860, 700));
        levels.LevelUpPanel = screen;
        var star = HudLook.Edged(window, "Star", new Vector2(220, 220), HudLook.Gold, HudLook.Wood, 110);
        // The star rises 90 above the window and reaches 130 into it, which leaves 20 units before
        // the heading at 150.
        star.RectTransform.ParentRect!.Place(new Vector2(0.5f, 0), new Vector2(0, -90), new Vector2(220, 220), new Vector2(0.5f, 0));
        var glow = UiFactory.Panel(star.Object, "Glow", new Vector2(150, 150), Color.FromBytes(255, 226, 130), 75);
        glow.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(150, 150), new Vector2(0.5f));
        glow.RaycastTarget = false;
        levels.Level = HudLook.Label(star.Object, "Level", "", 104, HudLook.Wood, TextAnchor.MiddleCenter);
        levels.Level.RectTransform.Stretch();
        var heading = HudLook.Keyed(window, "Heading", "Notif18", 44, HudLook.LeafDark, TextAnchor.MiddleCenter);
        heading.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(780, 64), new Vector2(0.5f, 0));
        levels.GoldValue = Amount(window, "Gold", 240, TopBar.CoinIcon, HudLook.Gold);
        levels.GemValue = Amount(window, "Gem", 350, TopBar.GemIcon, HudLook.Sky);
        CloseButton(window, levels.Close);
    }

    /// <summary>
    /// Returns the empty text of one reward line; the caller keeps it so that the amount can be
    /// written at each level-up.
    /// </summary>
    private static Text Amount(SceneObject window, string name, float y, string icon, Color stand)
    {
        var line = UiFactory.Panel(window, name, new Vector2(520, 92), Color.White, 46);
        line.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(520, 92), new Vector2(0.5f, 0));
        line.RaycastTarget = false;
        HudLook.Skin(line, HudLook.InsetSkin);
        HudLook.Icon(line.Object, "Icon", new Vector2(80, 80), icon, stand).RectTransform.Place(
            new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        var value = HudLook.Label(line.Object, "Value", "", 40, UiTheme.Ink, TextAnchor.MiddleCenter);
        // The left inset of 110 clears the icon, which ends at 18 + 80 = 98.
        value.RectTransform.Stretch(110, 0, 30, 0);
        return value;
    }

    // A closed screen: a shade over everything that takes the taps, and a window in its middle.
    private static (SceneObject Screen, SceneObject Window) Screen(SceneObject canvas, string name, Vector2 size)
    {
        var shade = UiFactory.Panel(canvas, name, Vector2.Zero, HudLook.Shade, 0);
        // Past the screen's edges, so the open and close pop (which scales the whole screen) never uncovers them.
        shade.RectTransform.Stretch(-ShadeOverhang.X, -ShadeOverhang.Y, -ShadeOverhang.X, -ShadeOverhang.Y);
        // The window is a child of the shade, so activating or scaling the shade object carries
        // the whole screen with it.
        var window = HudLook.Edged(shade.Object, "Window", size, HudLook.Cream, HudLook.Edge, 40, HudLook.WindowSkin);
        window.RectTransform.ParentRect!.Place(new Vector2(0.5f), new Vector2(0, 30), size, new Vector2(0.5f));
        ScreenAnimation.Add(shade.Object);
        // ProgressShell.IsOpen reads the active flag, so a new screen must start inactive to count
        // as closed. Callers add the window's content after this point.
        shade.Object.SetActive(false);
        return (shade.Object, window.Object);
    }

    private static SceneObject Ribbon(SceneObject window, float y)
    {
        var size = new Vector2(620, 104);
        var ribbon = HudLook.Edged(window, "Ribbon", size, HudLook.Leaf, HudLook.LeafDark, 44, HudLook.RibbonSkin);
        var rim = ribbon.RectTransform.ParentRect!;
        // Half the ribbon's height of 104 is taken off, so y names its middle: with y = 0 it
        // straddles the window's top edge.
        rim.Place(new Vector2(0.5f, 0), new Vector2(0, y - 52), size, new Vector2(0.5f, 0));
        return ribbon.Object;
    }

    /// <summary>
    /// Returns the container the reward rows are instantiated into. Four rows take 4 * 176 + 3 * 22
    /// = 770 of the 940 units; five would want 968, more than the width.
    /// </summary>
    private static SceneObject Rows(SceneObject window, float y)
    {
        var rows = UiFactory.Rect(window, "RewardContent", new Vector2(940, RowSize.Y));
        rows.Place(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(940, RowSize.Y), new Vector2(0.5f, 0));
        var layout = rows.Object.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 22;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return rows.Object;
    }

    /// <summary>
    /// The window's one button, 40 units above its bottom edge. The skin and the localised label
    /// are each applied only if the button has the component or child they need.
    /// </summary>
    private static void CloseButton(SceneObject window, Action close)
    {
        var button = UiFactory.Button(window, "OK", ProgressShell.Res("OK"), new Vector2(300, 84));
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 84), new Vector2(0.5f, 1));
        button.OnClick.AddListener(close);
        if (button.GetComponent<Image>() is { } face) HudLook.Skin(face, HudLook.ButtonSkin);
        if (button.Object.FindChild("Label") is { } label) HudLook.Localise(label, "OK");
    }

    /// <summary>
    /// Sits on the icon's lower right corner, 6 units past it. It starts disabled because an
    /// objective without an imbue shows none; QuestController switches the image on when one is
    /// due.
    /// </summary>
    private static Image Badge(SceneObject icon, float size)
    {
        var badge = UiFactory.Rect(icon, "ImbueIcon", new Vector2(size, size)).Object.AddComponent<Image>();
        badge.RectTransform.Place(Vector2.One, new Vector2(6, 6), new Vector2(size, size), Vector2.One);
        badge.PreserveAspect = true;
        badge.RaycastTarget = false;
        badge.Enabled = false;
        return badge;
    }
}
