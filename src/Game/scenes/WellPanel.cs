/*
 * Creates the WellController and the interface it works with: the well's screen, three
 * confirmation screens, an overlay banner that warns about water, and a counter on the town map.
 * Build runs the steps in order; they store the texts, gauges, icons and buttons the controller
 * needs in its fields, and presses call back into its methods. The counter is the exception, as
 * its text and gauge go to MainTimer. The selection passed in must already hold the town's places,
 * or the counter is left out.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.ViewModel;
using static Garden.Scenes.PanelKit;

namespace Garden.Scenes;

/// <summary>
/// The well panel and its three confirmations (gem refill, well upgrade, watering-can upgrades) on the main canvas,
/// the water warning on a canvas of its own above every scene, and the well's counter on the town map.
/// </summary>
public static class WellPanel
{
    /// <summary>
    /// Has to equal the Screen value of the well's row in TownMap.Places, where it is written out
    /// as a plain string.
    /// </summary>
    public const string Name = "WellPanel";
    public const string RefillName = "WellRefillPanel";
    public const string UpgradeName = "WellUpgradePanel";
    public const string SprinklerName = "SprinklerUpgradePanel";
    public const string WellPicture = "Town/Well";
    public const string GemIcon = "Rewards/Gem";
    public const string WaterIcon = "UI/Icons/Water";

    private static readonly Color WaterBlue = Color.FromBytes(92, 170, 236);
    /// <summary>
    /// Serves both as anchor and as pivot, so positions given with it measure from the parent's top
    /// left corner to the child's.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;

    public static WellController Build(World world, Scene scene, SceneObject canvas, MenuManager menus, MainTimer timer, SceneObject selection)
    {
        var well = world.CreateObject("WellController", scene).AddComponent<WellController>();
        well.MenuManager = menus;
        var size = new Vector2(1240, 760);
        var (screen, card) = Screen(canvas, Name, size);
        Title(card, "The Well", "水井", "El pozo", size.X);
        Close(card, menus.GoBack);

        Picture(card, well);
        Readout(card, well);
        Buttons(card, well, menus, canvas);
        WaterWarning(world, well);
        TownCounter(selection, timer);
        return well;
    }

    /// <summary>
    /// Fills the left of the panel with the framed picture and, over its lower left corner, a badge
    /// holding an attachment's icon and meter. The badge starts hidden, and the controller keeps
    /// its object. The frame ends at x 550, leaving 50 before the column that starts at 600.
    /// </summary>
    private static void Picture(SceneObject card, WellController well)
    {
        var frame = UiFactory.Panel(card, "Picture", new Vector2(500, 520), Soft, 30);
        frame.RectTransform.Place(TopLeft, new Vector2(50, 150), new Vector2(500, 520), TopLeft);
        frame.RaycastTarget = false;
        if (Resources.LoadSprite(WellPicture) is { } sprite)
        {
            var art = UiFactory.Panel(frame.Object, "Art", Vector2.Zero, Color.White, 0);
            art.RectTransform.Stretch(20, 20, 20, 20);
            art.Sprite = sprite;
            art.PreserveAspect = true;
            art.RaycastTarget = false;
        }
        else DrawnWell(frame.Object);

        var badge = UiFactory.Panel(frame.Object, "AttachmentBase", new Vector2(220, 96), Card, 24);
        badge.RectTransform.Place(new Vector2(0, 1), new Vector2(16, -16), new Vector2(220, 96), new Vector2(0, 1));
        badge.RaycastTarget = false;
        well.AttachmentBase = badge.Object;
        well.AttachmentIcon = Icon(badge.Object, "Icon", new Vector2(0, 0.5f), new Vector2(48, 0), 72, null, WaterBlue);
        well.AttachmentMeter = Gauge(badge.Object, "Meter", new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(110, 28), Color.FromBytes(120, 200, 110));
        badge.Object.SetActive(false);
    }

    // Drawn while the well's picture is missing: a stone ring with water, a roof and a bucket.
    private static void DrawnWell(SceneObject frame)
    {
        var stone = Color.FromBytes(170, 160, 150);
        // The order gives the depth: the roof covers the tops of the posts and the stone ring
        // their feet, as the posts run from y -190 to 110 and the ring starts at 10.
        TitleScreen.Shape(frame, "Post L", new Vector2(0.5f, 0.5f), new Vector2(-150, -40), new Vector2(30, 300), ShellArt.Wood, 8);
        TitleScreen.Shape(frame, "Post R", new Vector2(0.5f, 0.5f), new Vector2(150, -40), new Vector2(30, 300), ShellArt.Wood, 8);
        TitleScreen.Shape(frame, "Roof", new Vector2(0.5f, 0.5f), new Vector2(0, -190), new Vector2(400, 90), Color.FromBytes(200, 90, 80), 30);
        TitleScreen.Shape(frame, "Ring", new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(380, 200), stone, 60);
        TitleScreen.Shape(frame, "Water", new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(320, 70), WaterBlue, 35);
        TitleScreen.Shape(frame, "Rope", new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(8, 120), Color.FromBytes(220, 200, 150), 4);
        TitleScreen.Shape(frame, "Bucket", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(70, 60), ShellArt.Wood, 12);
    }

    /// <summary>
    /// Fills the upper part of the right column with the amount, the level gauge and the time until
    /// full. The values here are just starting ones; the controller gets the references needed to
    /// change them.
    /// </summary>
    private static void Readout(SceneObject card, WellController well)
    {
        Caption(card, "WaterLabel", "Water in the well", "井里的水", "Agua en el pozo", 36, TextAnchor.MiddleLeft)
            .RectTransform.Place(TopLeft, new Vector2(600, 150), new Vector2(560, 50), TopLeft);
        well.WellWaterProgress = Text(card, "Points", "0/0", 64, TopLeft, new Vector2(600, 200), new Vector2(560, 80), TextAnchor.MiddleLeft);
        // Text sets a pivot of its own, so the corner is chosen afterwards to make x 600 line up
        // with the caption above.
        well.WellWaterProgress.RectTransform.Pivot = TopLeft;
        well.WellWaterProgress.Bold = true;
        well.WellWaterProgress.Color = Color.FromBytes(52, 110, 170);
        well.WellWaterLevel = Gauge(card, "Level", TopLeft, new Vector2(600, 290), new Vector2(580, 48), WaterBlue, TopLeft);
        var label = Caption(card, "TimerLabel", "Full in", "注满还需", "Lleno en", 30, TextAnchor.MiddleLeft);
        label.RectTransform.Place(TopLeft, new Vector2(600, 350), new Vector2(170, 44), TopLeft);
        well.TimerLabel = label.Object;
        // While the well is full the caption hides and "Full" takes its place.
        well.Timer = Text(card, "Timer", "", 30, TopLeft, new Vector2(600, 350), new Vector2(580, 44), TextAnchor.MiddleRight);
        // The timer shares the caption's row: its box is 580 wide and aligned right, so the time
        // keeps clear of the 170 wide caption on the left.
        well.Timer.RectTransform.Pivot = TopLeft;
        well.Timer.Bold = true;
    }

    /// <summary>
    /// Lays out six buttons in two columns and builds the screens three of them lead to. A
    /// confirmation is built before its button, because the refill and upgrade handlers capture the
    /// finished screen.
    /// </summary>
    private static void Buttons(SceneObject card, WellController well, MenuManager menus, SceneObject canvas)
    {
        var size = new Vector2(280, 92);
        var column1 = new Vector2(600, 0);
        var column2 = new Vector2(900, 0);
        // Takes just X from the column. Rows fall at 420, 532 and 644, which leaves 20 between
        // buttons 92 high.
        Vector2 Row(Vector2 column, int row) => new(column.X, 420 + row * 112);

        well.WaterButton = Button(card, "WaterButton", "Fill the can", "灌满水壶", "Llenar regadera", TopLeft, Row(column1, 0), size, well.RefillSprinkler, WaterBlue);
        var refill = RefillScreen(canvas, well, menus);
        Button(card, "RefillButton", "Refill now", "立即注满", "Llenar ya", TopLeft, Row(column2, 0), size, () => well.OnRefillWell(refill), Gem);
        var upgrade = UpgradeScreen(canvas, well, menus);
        var main = Button(card, "MainUpgradeButton", "Bigger well", "扩建水井", "Pozo mayor", TopLeft, Row(column2, 1), size, () => well.OnUpgradeWell(upgrade), Coin);
        well.MainUpgradeButton = main.Object;
        // This screen reaches the controller through a field, since the handler below passes null
        // for both arguments instead of a screen.
        well.SprinklerUpgradePanel = SprinklerScreen(canvas, well, menus);
        Button(card, "CanUpgradeButton", "Better can", "升级水壶", "Mejor regadera", TopLeft, Row(column1, 1), size,
            () => well.OnUpgradeSprinkler(null, null), Coin);
        well.PipeButton = Button(card, "PipeButton", "Use a pipe", "装上水管", "Usar tubería", TopLeft, Row(column1, 2), size, well.AddIrrigationPipe, Color.FromBytes(120, 170, 120));
        well.PumpButton = Button(card, "PumpButton", "Use a pump", "装上水泵", "Usar bomba", TopLeft, Row(column2, 2), size, well.AddWaterPump, Color.FromBytes(120, 170, 120));
    }

    /// <summary>
    /// Builds the gem confirmation and returns its screen for the refill button's handler. The
    /// currency is fixed to gems here, so the icon from PriceLine is discarded and the controller
    /// keeps the price and the confirm button.
    /// </summary>
    private static SceneObject RefillScreen(SceneObject canvas, WellController well, MenuManager menus)
    {
        var size = new Vector2(820, 540);
        var (screen, card) = Screen(canvas, RefillName, size);
        Title(card, "Refill the well", "注满水井", "Llenar el pozo", size.X);
        Caption(card, "Question", "Fill the well to the brim right now?", "现在就把水井注满吗？", "¿Llenar el pozo hasta arriba ahora?", 36, TextAnchor.MiddleCenter)
            .RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(740, 60));
        (_, well.RefillPrice) = PriceLine(card, 210, GemIcon, Gem);
        well.RefillPrice.Value = "1";
        well.RefillButton = ConfirmOrCancel(card, ("Refill", "注满", "Llenar"), well.RefillWell, Gem, menus);
        return screen;
    }

    /// <summary>
    /// Unlike the refill screen, this one keeps the icon as well as the price, so the controller
    /// can change the currency along with the amount. The description, the icon's picture and the
    /// price begin empty.
    /// </summary>
    private static SceneObject UpgradeScreen(SceneObject canvas, WellController well, MenuManager menus)
    {
        var size = new Vector2(880, 520);
        var (screen, card) = Screen(canvas, UpgradeName, size);
        Title(card, "Well Upgrade", "水井升级", "Mejora del pozo", size.X);
        well.UpgradeDescription = Text(card, "Description", "", 36, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(760, 120));
        well.UpgradeDescription.Wrap = true;
        (well.CurrencyIcon, well.UpgradePrice) = PriceLine(card, 284, null, Coin);
        well.UpgradeButton = ConfirmOrCancel(card, ("Upgrade", "升级", "Mejorar"), well.UpgradeWell, Coin, menus);
        return screen;
    }

    // A price under a confirmation's question: its currency's icon and the amount beside it.
    private static (Image Icon, Text Price) PriceLine(SceneObject card, float top, string? iconPath, Color currency)
    {
        // Icon and amount sit on either side of the card's middle, at -66 and 70. Callers pass a
        // top that clears their question: the refill question ends at 180 and its price line
        // starts at 210.
        var icon = Icon(card, "Currency", new Vector2(0.5f, 0), new Vector2(-66, top + 4), 76, iconPath, currency);
        var price = Text(card, "Price", "", 58, new Vector2(0.5f, 0), new Vector2(70, top), new Vector2(140, 86), TextAnchor.MiddleLeft);
        price.Bold = true;
        return (icon, price);
    }

    // The confirm and cancel buttons along a confirmation's bottom edge; cancel goes back on the screen stack.
    private static Button ConfirmOrCancel(SceneObject card, (string English, string Chinese, string Spanish) label, System.Action confirm, Color colour, MenuManager menus)
    {
        // Both buttons are 260 wide and 300 apart, so a gap of 40 remains. Confirm is the one
        // returned, for the controller to keep, and pressing it runs the given action alone: going
        // back is wired to cancel, not to confirm.
        Button(card, "Cancel", "Cancel", "取消", "Cancelar", new Vector2(0.5f, 1), new Vector2(-150, -48), new Vector2(260, 92), menus.GoBack, Color.FromBytes(170, 150, 130));
        return Button(card, "Confirm", label.English, label.Chinese, label.Spanish, new Vector2(0.5f, 1), new Vector2(150, -48), new Vector2(260, 92), confirm, colour);
    }

    /// <summary>
    /// Two tabs call the controller to pick the kind of upgrade. Below them Confirmation1, the
    /// offer, and Confirmation2, the success message, fill the same area, so one of them should be
    /// active at a time; the message starts hidden.
    /// </summary>
    private static SceneObject SprinklerScreen(SceneObject canvas, WellController well, MenuManager menus)
    {
        var size = new Vector2(940, 620);
        var (screen, card) = Screen(canvas, SprinklerName, size);
        Title(card, "Watering Can", "洒水壶", "Regadera", size.X);
        Close(card, menus.GoBack);
        well.CapacityTab = Button(card, "Capacity", "More water", "更大容量", "Más agua", new Vector2(0.5f, 0), new Vector2(-160, 140), new Vector2(280, 84), well.OnUpgradeWaterCan, WaterBlue);
        well.DurationTab = Button(card, "Duration", "Longer drink", "更久滋润", "Riego largo", new Vector2(0.5f, 0), new Vector2(160, 140), new Vector2(280, 84), well.OnUpgradeWaterDuration, WaterBlue);

        var offer = UiFactory.Rect(card, "Confirmation1", Vector2.Zero);
        offer.Stretch(0, 230, 0, 0);
        well.SPUpgradeDescription = Text(offer.Object, "Description", "", 36, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(820, 110));
        well.SPUpgradeDescription.Wrap = true;
        well.SPCurrencyIcon = Icon(offer.Object, "Currency", new Vector2(0.5f, 0), new Vector2(-70, 160), 68, null, Coin);
        well.SPUpgradePrice = Text(offer.Object, "Price", "", 52, new Vector2(0.5f, 0), new Vector2(80, 156), new Vector2(160, 76), TextAnchor.MiddleLeft);
        well.SPUpgradePrice.Bold = true;
        well.SPUpgradeButton = Button(offer.Object, "Confirm", "Upgrade", "升级", "Mejorar", new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(280, 92), well.UpgardeSprinkler, Coin);
        well.Confirmation1 = offer.Object;

        var done = UiFactory.Rect(card, "Confirmation2", Vector2.Zero);
        done.Stretch(0, 230, 0, 0);
        Caption(done.Object, "Done", "Upgraded! Your flowers will love it.", "升级成功！花儿们会喜欢的。", "¡Mejorado! A tus flores les encantará.", 40, TextAnchor.MiddleCenter)
            .RectTransform.Stretch(40, 40, 40, 80);
        done.Object.SetActive(false);
        well.Confirmation2 = done.Object;
        return screen;
    }

    /// <summary>
    /// Builds the banner on a separate canvas with order 40, so it does not depend on the well's
    /// screen being open. The CanvasGroup and the Animator sit on the banner's root, because the
    /// clips address their own object with an empty path and must fade and scale the whole banner.
    /// </summary>
    private static void WaterWarning(World world, WellController well)
    {
        var canvas = UiFactory.Canvas(world, "WaterNotifCanvas", CanvasRenderMode.ScreenOverlay, 40);
        var banner = UiFactory.Rect(canvas.Object, "WaterNotification", new Vector2(960, 150));
        banner.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(960, 150), new Vector2(0.5f, 0));
        var group = banner.Object.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var face = UiFactory.Panel(banner.Object, "Face", Vector2.Zero, CardEdge, 36);
        face.RectTransform.Stretch();
        // An inset of 6 with radius 30 inside radius 36 keeps the coloured edge equally wide round
        // the corners.
        var inner = UiFactory.Panel(face.Object, "Inner", Vector2.Zero, Card, 30);
        inner.RectTransform.Stretch(6, 6, 6, 6);
        Icon(inner.Object, "Drop", new Vector2(0, 0.5f), new Vector2(80, 0), 90, WaterIcon, WaterBlue);
        well.NotificationText = Text(inner.Object, "Text", "", 34, new Vector2(0, 0.5f), new Vector2(460, 0), new Vector2(640, 120), TextAnchor.MiddleLeft);
        well.NotificationText.Wrap = true;
        Close(inner.Object, well.CloseWaterNotif);
        var animator = banner.Object.AddComponent<Animator>();
        // Unscaled time lets the warning open and close even while game time is slowed or stopped.
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = WarningController();
        well.Notification = animator;
    }

    /// <summary>
    /// Makes two states, each entered from any state by a trigger of the same name, so one constant
    /// serves as both trigger and target and the banner can be reopened or closed in the middle of
    /// an animation. It starts in the closed state, which keeps it hidden until the open trigger is
    /// set.
    /// </summary>
    private static AnimatorController WarningController()
    {
        var open = new AnimationClip("WarningOpen")
            .Tween("", AnimationProperty.CanvasGroupAlpha, 0f, 1f, 0.25f, Easing.OutQuad)
            .Tween("", AnimationProperty.UniformScale, 0.9f, 1f, 0.3f, Easing.OutBack);
        // No start value is given, so the fade begins at the current alpha: a banner closed while
        // half open fades from there instead of jumping to full first.
        var closed = new AnimationClip("WarningClosed")
            .TweenTo("", AnimationProperty.CanvasGroupAlpha, new Vector4(0, 0, 0, 0), 0.2f, Easing.InQuad);
        var c = new AnimatorController("WaterWarning")
            .AddTrigger(WellController.OpenState)
            .AddTrigger(WellController.ClosedState)
            .AddState(WellController.ClosedState, closed)
            .AddState(WellController.OpenState, open)
            .AddAnyStateTransition(WellController.OpenState, t => t.If(WellController.OpenState))
            .AddAnyStateTransition(WellController.ClosedState, t => t.If(WellController.ClosedState));
        c.DefaultState = WellController.ClosedState;
        return c.Validate();
    }

    // The town map's well shows its water under the place's sign.
    private static void TownCounter(SceneObject selection, MainTimer timer)
    {
        // Finds the card by the object name it got from TownMap.Places. If that row is renamed,
        // the method returns early and the timer's two fields are not set here.
        var place = selection.Transform.Find("Well")?.Object;
        if (place == null) return;
        var plate = UiFactory.Panel(place, "WaterPlate", new Vector2(220, 86), Card.WithAlpha(0.95f), 22);
        // The plate's foot lies 94 below the card's bottom edge and the plate is 86 high, so a gap
        // of 8 remains. On the map the card ends at y 585 and the plate covers 593 to 679, clear
        // of the road.
        plate.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 94), new Vector2(220, 86), new Vector2(0.5f, 1));
        plate.RaycastTarget = false;
        timer.WellWaterProgress = Text(plate.Object, "Points", "", 28, new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(200, 36));
        timer.WellWaterLevel = Gauge(plate.Object, "Level", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(196, 26), WaterBlue);
        timer.WellWaterProgress.Bold = true;
    }
}
