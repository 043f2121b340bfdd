/*
 * Builds the full-screen cards the garden HUD can open: two confirmations priced in gems, two
 * plain ones for tools, a notice, the photo options, the captured photo and a credits panel. Build
 * creates the HUD controller first, then calls Credits on the HUD canvas and BuildScreens on the
 * higher screens canvas. Each builder wires its buttons to the controller's handlers, and
 * BuildScreens stores the resulting screens, texts and buttons on that controller, which is the
 * state they share. Wording travels as three strings in the fixed order English, Chinese, Spanish;
 * a swap would still compile. Vertical offsets grow downwards, so negative ones lift a control
 * from the card's bottom edge.
 */
using System;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Garden.Scenes;

public static partial class GardenHud
{
    public const string InstantGrowthName = "ConfirmInstantGrowth";
    public const string ReviveName = "ReviveFlowerPanel";
    public const string TrowelName = "TrowelPanel";
    public const string RakeName = "RakePanel";
    public const string InvalidSeedName = "InvalidSeed";
    public const string RolloutName = "CaptureRollout";
    public const string CapturedName = "CapturedImage";
    /// <summary>
    /// Unlike the names above, this one goes to a plain panel on the HUD canvas, not to a screen
    /// made by PanelKit.
    /// </summary>
    public const string CreditsName = "CreditsPanel";

    /// <summary>
    /// Shared by the gem confirmations, the tool confirmations and the notice. Their message and
    /// price offsets are fixed numbers chosen within this height of 460, so a smaller card needs
    /// those offsets checked too.
    /// </summary>
    private static readonly Vector2 ConfirmSize = new(820, 460);
    /// <summary>
    /// Colour of the buttons that back out: No on the confirmations and Close on the photo.
    /// </summary>
    private static readonly Color No = Color.FromBytes(196, 120, 96);

    private static void BuildScreens(SceneObject canvas, UIController hud)
    {
        // Under the screens: it holds off taps on the HUD while a confirmation is up.
        var masking = UiFactory.Panel(canvas, "Masking", Vector2.Zero, Color.Black.WithAlpha(0f), 0);
        // The panel is created with zero size, so it covers nothing until it is stretched over the
        // canvas.
        masking.RectTransform.Stretch();
        masking.Object.SetActive(false);
        hud.Masking = masking.Object;

        (hud.ConfirmInstantG, hud.FinishGrowthPrice, hud.ConfirmFinishGrowth) = GemConfirmation(canvas, hud, InstantGrowthName,
            ("Instant growth", "立即成长", "Crecimiento instantáneo"),
            ("Let this flower bloom right now?", "让这朵花立刻开放吗？", "¿Hacer que esta flor florezca ahora mismo?"),
            hud.OnInstantGrowth);
        (hud.ReviveFlowerPanel, hud.Amount, hud.ReviveButton) = GemConfirmation(canvas, hud, ReviveName,
            ("Revive", "复活", "Revivir"),
            ("Bring this flower back to life, with its water full?", "让这朵花复活并浇满水吗？", "¿Devolver la vida a esta flor, con el agua llena?"),
            hud.OnReviveFlower);
        hud.TrowelPanel = Confirmation(canvas, hud, TrowelName, ("Hand Trowel", "手铲", "Pala de mano"),
            ("Dig up this flower? Its seed goes back into your bag and one trowel is used.",
                "挖出这朵花吗？种子会回到背包，并用掉一把手铲。", "¿Desenterrar esta flor? Su semilla vuelve a tu bolsa y se usa una pala."),
            hud.Trowel);
        hud.RakePanel = Confirmation(canvas, hud, RakeName, ("Flower Rake", "花耙", "Rastrillo de flores"),
            ("Rake every flower on this page? Their seeds go back into your bag and one rake is used.",
                "耙起这一页的所有花吗？种子会回到背包，并用掉一把花耙。", "¿Rastrillar todas las flores de esta página? Sus semillas vuelven a tu bolsa y se usa un rastrillo."),
            hud.Rake);
        hud.InvalidSeed = Notice(canvas, hud, InvalidSeedName, ("Wrong garden", "花园不对", "Jardín equivocado"),
            ("This flower does not grow in this garden. Plant it in a garden it likes.",
                "这种花在这个花园里长不出来。请把它种在它喜欢的花园里。", "Esta flor no crece en este jardín. Plántala en un jardín que le guste."));
        hud.CaptureRollout = Rollout(canvas, hud);
        (hud.CapturedImage, hud.RawImage, hud.CaptureCaption) = Captured(canvas, hud);
    }

    /// <summary>
    /// Returns two objects with different uses: content is parented to the card, while the screen
    /// is what the controller keeps.
    /// </summary>
    private static (SceneObject Screen, SceneObject Card) Card(SceneObject canvas, string name, (string, string, string) title, Vector2 size)
    {
        var (screen, card) = PanelKit.Screen(canvas, name, size);
        PanelKit.Title(card, title.Item1, title.Item2, title.Item3, size.X);
        return (screen, card);
    }

    /// <summary>
    /// Anchor and pivot both sit at the top centre, so the top argument is the distance from the
    /// card's upper edge to the text box. The box is always 150 high: with top 80 it ends at 230.
    /// </summary>
    private static Text Message(SceneObject card, (string, string, string) text, float top, float width)
    {
        var message = PanelKit.Caption(card, "Message", text.Item1, text.Item2, text.Item3, 32, TextAnchor.MiddleCenter);
        message.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(width, 150), new Vector2(0.5f, 0));
        message.Wrap = true;
        return message;
    }

    /// <summary>
    /// The centres are 300 apart and each button is 250 wide, which leaves a gap of 50. No runs
    /// GoBack, but Yes gets only the given action; no GoBack is attached to it here.
    /// </summary>
    private static (Button Yes, Button No) YesNo(SceneObject card, UIController hud, Action yes)
    {
        var ok = PanelKit.Button(card, "Confirm", "Yes", "是", "Sí", new Vector2(0.5f, 1), new Vector2(150, -44), new Vector2(250, 84), yes, UiTheme.Accent);
        var no = PanelKit.Button(card, "Cancel", "No", "否", "No", new Vector2(0.5f, 1), new Vector2(-150, -44), new Vector2(250, 84), hud.GoBack, No);
        return (ok, no);
    }

    /// <summary>
    /// Returns the price text and the Yes button besides the screen, so the controller can reach
    /// both later. The order of the tuple must match the assignments in BuildScreens.
    /// </summary>
    private static (SceneObject Screen, Text Price, Button Confirm) GemConfirmation(SceneObject canvas, UIController hud, string name,
        (string, string, string) title, (string, string, string) text, Action confirm)
    {
        var (screen, card) = Card(canvas, name, title, ConfirmSize);
        Message(card, text, 80, ConfirmSize.X - 100);
        var price = UiFactory.Panel(card, "Price", new Vector2(240, 76), PanelKit.Soft, 38);
        // The message box ends at 80 + 150 = 230, so the price plate starts 6 below it and ends at
        // 312.
        price.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 236), new Vector2(240, 76), new Vector2(0.5f, 0));
        price.RaycastTarget = false;
        PanelKit.Icon(price.Object, "Gem", new Vector2(0, 0.5f), new Vector2(14, 0), 56, "UI/Icons/Gem", PanelKit.Gem);
        // Starts empty; the price is set through the returned reference. The shift of 30 to the
        // right leaves room for the gem at the plate's left end.
        var amount = PanelKit.Text(price.Object, "Amount", "", 44, new Vector2(0.5f), new Vector2(30, 0), new Vector2(150, 70));
        amount.Bold = true;
        var (yes, _) = YesNo(card, hud, confirm);
        PanelKit.Close(card, hud.GoBack);
        return (screen, amount, yes);
    }

    private static SceneObject Confirmation(SceneObject canvas, UIController hud, string name, (string, string, string) title,
        (string, string, string) text, Action confirm)
    {
        var (screen, card) = Card(canvas, name, title, ConfirmSize);
        // With no price plate to fit in, the message sits 30 lower than on a gem confirmation.
        Message(card, text, 110, ConfirmSize.X - 100);
        YesNo(card, hud, confirm);
        PanelKit.Close(card, hud.GoBack);
        return screen;
    }

    private static SceneObject Notice(SceneObject canvas, UIController hud, string name, (string, string, string) title, (string, string, string) text)
    {
        var (screen, card) = Card(canvas, name, title, ConfirmSize);
        Message(card, text, 110, ConfirmSize.X - 100);
        // One centred button replaces the Yes and No pair, as there is nothing to decide; it runs
        // GoBack.
        PanelKit.Button(card, "Ok", "OK", "好的", "Vale", new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(260, 84), hud.GoBack, UiTheme.Accent);
        return screen;
    }

    // The capture options: with the controls on the picture, or the garden alone.
    private static SceneObject Rollout(SceneObject canvas, UIController hud)
    {
        var size = new Vector2(820, 420);
        var (screen, card) = Card(canvas, RolloutName, ("Take a photo", "拍照", "Hacer una foto"), size);
        Message(card, ("Keep the controls on the photo, or show the garden alone?", "照片上保留按钮，还是只拍花园？",
            "¿Dejar los controles en la foto o mostrar solo el jardín?"), 80, size.X - 100);
        // Offsets of 170 either side put the buttons 340 apart; at 300 wide they keep a gap of 40.
        PanelKit.Button(card, "With Controls", "With controls", "带按钮", "Con controles", new Vector2(0.5f, 1), new Vector2(-170, -50),
            new Vector2(300, 90), hud.CaptureWithUI, PanelKit.Gem);
        PanelKit.Button(card, "Garden Only", "Garden only", "只拍花园", "Solo el jardín", new Vector2(0.5f, 1), new Vector2(170, -50),
            new Vector2(300, 90), hud.CaptureWithoutUI, UiTheme.Accent);
        // Closes with RollOut(false), the counterpart of the RollOut(true) sent by the camera
        // button, where the other cards use GoBack.
        PanelKit.Close(card, () => hud.RollOut(false));
        return screen;
    }

    // The captured picture with its caption, and the share button.
    private static (SceneObject Screen, RawImage Picture, Text Caption) Captured(SceneObject canvas, UIController hud)
    {
        var size = new Vector2(1240, 900);
        var (screen, card) = Card(canvas, CapturedName, ("Your photo", "你的照片", "Tu foto"), size);
        var frame = UiFactory.Panel(card, "Frame", new Vector2(1064, 614), PanelKit.CardEdge, 10);
        // The frame spans 70 to 684 from the card's top, which keeps it clear of the caption
        // placed at 716.
        frame.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(1064, 614), new Vector2(0.5f, 0));
        frame.RaycastTarget = false;
        // 1040 by 585 is a 16:9 area, leaving a border of 12 at the sides and 14.5 above and below
        // inside the frame.
        var picture = UiFactory.Rect(frame.Object, "Picture", new Vector2(1040, 585)).Object.AddComponent<RawImage>();
        picture.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1040, 585));
        // A photo of another shape is fitted, not distorted: a 4:3 one would show at 780 by 585.
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var caption = PanelKit.Text(card, "Caption", "", 36, new Vector2(0.5f, 0), new Vector2(0, 716), new Vector2(1000, 56));
        // Lets the caption carry markup; its text starts empty and is set through the returned
        // reference.
        caption.RichText = true;
        PanelKit.Button(card, "Share", "Share", "分享", "Compartir", new Vector2(0.5f, 1), new Vector2(150, -40), new Vector2(260, 84),
            hud.Share, PanelKit.Gem);
        PanelKit.Button(card, "Done", "Close", "关闭", "Cerrar", new Vector2(0.5f, 1), new Vector2(-150, -40), new Vector2(260, 84), hud.GoBack, No);
        PanelKit.Close(card, hud.GoBack);
        return (screen, picture, caption);
    }

    // An invisible button over the page title; fifty taps in a row open the credits.
    private static void Credits(SceneObject canvas)
    {
        var panel = UiFactory.Panel(canvas, CreditsName, Vector2.Zero, Color.Black.WithAlpha(0.55f), 0);
        panel.RectTransform.Stretch();
        var size = new Vector2(860, 640);
        // The edge is 16 larger than the card in both directions, and the face is inset by 8 on
        // each side, so the face comes out at exactly 860 by 640 with an even rim.
        var edge = UiFactory.Panel(panel.Object, "Card", size + new Vector2(16, 16), PanelKit.CardEdge, 44);
        edge.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, size + new Vector2(16, 16));
        var card = UiFactory.Panel(edge.Object, "Face", size, PanelKit.Card, 38);
        card.RectTransform.Stretch(8, 8, 8, 8);
        PanelKit.Title(card.Object, "Credits", "制作人员", "Créditos", size.X);
        var lines = PanelKit.Caption(card.Object, "Lines",
            "Tulla's Garden\n\nDesign, code, pictures and music\nby the Tulla's Garden team\n\nThank you for playing!",
            "Tulla's Garden\n\n设计、程序、美术和音乐\n由 Tulla's Garden 团队制作\n\n感谢你的游玩！",
            "Tulla's Garden\n\nDiseño, código, imágenes y música\ndel equipo de Tulla's Garden\n\n¡Gracias por jugar!", 36, TextAnchor.MiddleCenter);
        lines.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 20), new Vector2(760, 420));
        lines.Wrap = true;
        // The panel is hidden directly, since it was not built as a PanelKit screen like the cards
        // that use GoBack.
        PanelKit.Close(card.Object, () => panel.Object.SetActive(false));
        panel.Object.SetActive(false);

        var ribbon = UiFactory.Panel(canvas, "Credits Button", new Vector2(520, 76), Color.White.WithAlpha(0f), 0);
        // Centred 150 below the top edge, so it takes taps from 112 to 188.
        ribbon.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(520, 76), new Vector2(0.5f));
        // No transition, so a press gives no visible sign that a button is there.
        ribbon.Object.AddComponent<Button>().Transition = Transition.None;
        ribbon.Object.AddComponent<showcredits>().CreditsPanel = panel.Object;
    }
}
