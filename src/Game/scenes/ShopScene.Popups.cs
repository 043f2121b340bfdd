/*
 * Builds the shop's two pop-ups, the purchase confirmation and the notice that coins or gems are
 * short. Each is a full-screen object made animated by Animated, holding a framed card from Card
 * and a close button from Close. The builders store the created texts, images and animators in
 * fields of ShopConfirmation or Shop, and wire the buttons to handlers of those same objects,
 * which run the pop-ups afterwards. Both pop-ups use one animator controller, built on first use.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.ViewModel;

namespace Garden.Scenes;

public static partial class ShopScene
{
    /// <summary>
    /// Null until PopupController is first read, then kept for the later pop-ups, so a change to
    /// the controller reaches them all.
    /// </summary>
    private static AnimatorController? popupController;

    /// <summary>The shop's pop-ups' animation: "Closed" (the default, faded out and letting taps through) and "Open".</summary>
    public static AnimatorController PopupController => popupController ??= BuildPopupController();

    /// <summary>
    /// Declares two states and no transitions or parameters, unlike ScreenAnimation's controller,
    /// so a state changes only when code plays it by name. The names therefore come from Shop.
    /// </summary>
    private static AnimatorController BuildPopupController()
    {
        // The fade ends at 0.2 seconds while the scale runs on to 0.3, overshooting full size
        // slightly before it settles, so the pop is seen at full opacity.
        var open = new AnimationClip("ShopPopupOpen")
            .Tween("", AnimationProperty.CanvasGroupAlpha, 0f, 1f, 0.2f, Easing.OutQuad)
            .Tween("", AnimationProperty.UniformScale, 0.85f, 1f, 0.3f, Easing.OutBack);
        // Only the end value is given, where the opening tween names both ends. Scale is left
        // alone on closing; the next opening starts it again from 0.85.
        var closed = new AnimationClip("ShopPopupClosed")
            .TweenTo("", AnimationProperty.CanvasGroupAlpha, Vector4.Zero, 0.18f, Easing.InQuad);
        var c = new AnimatorController("ShopPopup")
            .AddState(Shop.ClosedState, closed)
            .AddState(Shop.OpenState, open);
        c.DefaultState = Shop.ClosedState;
        return c.Validate();
    }

    /// <summary>
    /// Call once per pop-up: the canvas group is added without looking for an existing one. Alpha 0
    /// hides the pop-up before its animator has run, and unscaled time keeps it moving while game
    /// time is stopped.
    /// </summary>
    private static Animator Animated(SceneObject popup)
    {
        popup.AddComponent<CanvasGroup>().Alpha = 0;
        var animator = popup.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = PopupController;
        return animator;
    }

    /// <summary>A card of a size in the middle of the screen, with its title band.</summary>
    private static SceneObject Card(SceneObject parent, Vector2 size, string english, string chinese, string spanish)
    {
        var edge = UiFactory.Panel(parent, "Card", size + new Vector2(16, 16), Edge, 44);
        edge.RectTransform.Place(Centre, Vector2.Zero, size + new Vector2(16, 16));
        // No size is needed here, as Stretch derives it: a 980 by 540 card has a 996 by 556 edge,
        // and 8 off each side leaves the face at 980 by 540.
        var card = UiFactory.Panel(edge.Object, "Face", Vector2.Zero, Cream, 38);
        card.RectTransform.Stretch(8, 8, 8, 8);
        var band = UiFactory.Panel(card.Object, "TitleBand", new Vector2(size.X * 0.62f, 84), Wood, 42);
        band.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -34), new Vector2(size.X * 0.62f, 84), new Vector2(0.5f, 0));
        band.RaycastTarget = false;
        var title = Label(band.Object, "Title", english, 44, Cream, TextAnchor.MiddleCenter);
        title.RectTransform.Stretch();
        title.Bold = true;
        Caption(title.Object, english, chinese, spanish);
        // Returns the face, not the edge, so callers' positions count from inside the border.
        return card.Object;
    }

    /// <summary>
    /// The holder stays active because it carries the ShopConfirmation component; what gets hidden
    /// are the mask, by its active flag, and the popup, by its alpha.
    /// </summary>
    private static ShopConfirmation BuildConfirmation(SceneObject root)
    {
        var holder = UiFactory.Rect(root, "ShopConfirmation", Vector2.Zero);
        holder.Stretch();
        var confirmation = holder.Object.AddComponent<ShopConfirmation>();
        // A sibling of the popup, not a child, so the popup's fade and scale leave it alone; made
        // first, so the card draws over it.
        var mask = UiFactory.Panel(holder.Object, "Mask", Vector2.Zero, Color.Black.WithAlpha(0.45f), 0);
        mask.RectTransform.Stretch();
        mask.Object.SetActive(false);
        confirmation.mask = mask.Object;

        var popup = UiFactory.Rect(holder.Object, "Popup", Vector2.Zero);
        popup.Stretch();
        confirmation.confirmation = Animated(popup.Object);
        var size = new Vector2(980, 540);
        var card = Card(popup.Object, size, "Buy seeds", "购买种子", "Comprar semillas");
        Close(card, confirmation.Hide);

        var frame = UiFactory.Panel(card, "IconFrame", new Vector2(200, 200), Soft, 30);
        frame.RectTransform.Place(TopLeft, new Vector2(60, 90), new Vector2(200, 200), TopLeft);
        frame.RaycastTarget = false;
        confirmation.ItemIcon = PanelKit.Icon(frame.Object, "ItemIcon", Centre, Vector2.Zero, 170, null, Color.FromBytes(236, 200, 120), Centre);
        confirmation.ItemName = Label(card, "ItemName", "", 46, Ink);
        confirmation.ItemName.RectTransform.Place(TopLeft, new Vector2(300, 100), new Vector2(620, 64), TopLeft);
        confirmation.ItemName.Bold = true;
        var question = Label(card, "Question", ShopText.Res("Notif4"), 32, Muted);
        question.RectTransform.Place(TopLeft, new Vector2(300, 170), new Vector2(620, 50), TopLeft);

        // Both quantity buttons are created in plain Edge. These two colours and the button images
        // are handed over so that the component can mark the current quantity.
        confirmation.ChosenColor = Wood;
        confirmation.OtherColor = Edge.WithAlpha(0.55f);
        var one = Button(card, "QuantityX1", "×1", TopLeft, new Vector2(300, 230), new Vector2(150, 70), Edge, () => confirmation.SetQuantity(1));
        var ten = Button(card, "QuantityX10", "×10", TopLeft, new Vector2(470, 230), new Vector2(150, 70), Edge, () => confirmation.SetQuantity(10));
        confirmation.QuantityX1 = one.Object.GetComponent<Image>();
        confirmation.QuantityX10 = ten.Object.GetComponent<Image>();

        // Offsets of 210 either side of the middle with a width of 360 leave a gap of 60: the
        // buttons span -390 to -30 and 30 to 390.
        confirmation.CoinPrice = PayButton(card, "BuyWithCoins", new Vector2(-210, -50), CoinIcon, CoinGold, Leaf, GreenButton, confirmation.buyWithCoins);
        confirmation.GemPrice = PayButton(card, "BuyWithGems", new Vector2(210, -50), GemIcon, GemBlue, GemBlue, BlueButton, confirmation.buyWithGems);
        return confirmation;
    }

    // A wide button showing a currency's icon and the price in it.
    private static Text PayButton(SceneObject card, string name, Vector2 at, string icon, Color iconColor, Color color, string skin, System.Action onClick)
    {
        var size = new Vector2(360, 110);
        var button = Skin(Button(card, name, "", new Vector2(0.5f, 1), at, size, color, onClick), skin);
        // The Button call takes its position but no pivot here, so it is set afterwards; at bottom
        // middle, y -50 leaves 50 between the button and the card's lower edge.
        button.RectTransform.Pivot = new Vector2(0.5f, 1);
        var badge = UiFactory.Panel(button.Object, "Badge", new Vector2(84, 84), Cream, 42);
        badge.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        badge.RaycastTarget = false;
        PanelKit.Icon(badge.Object, "Icon", Centre, Vector2.Zero, 66, icon, iconColor, Centre);
        var price = button.Object.Transform.Find("Label")!.Object.GetComponent<Text>()!;
        price.FontSize = 48;
        // The badge ends at 14 + 84 = 98, so a left inset of 110 clears it by 12 and leaves 230 of
        // the 360 for the price.
        price.RectTransform.Stretch(110, 0, 20, 0);
        return price;
    }

    /// <summary>
    /// Shared by both cards; the handler decides what closing means.
    /// </summary>
    private static void Close(SceneObject card, System.Action onClick)
    {
        var close = Button(card, "Close", "X", new Vector2(1, 0), new Vector2(-14, 14), new Vector2(80, 80), Berry, onClick);
        close.Object.GetComponent<Image>()!.CornerRadius = 40;
        if (Resources.LoadSprite(CloseIcon) != null)
        {
            // Made clear rather than removed, because the cross icon ignores taps and the button
            // still needs a surface to be tapped.
            close.Object.GetComponent<Image>()!.Color = Color.White.WithAlpha(0);
            PanelKit.Icon(close.Object, "Cross", Centre, Vector2.Zero, 80, CloseIcon, Cream, Centre);
            close.Object.Transform.Find("Label")!.Object.SetActive(false);
        }
    }

    /// <summary>
    /// Here the mask is a child of the animated panel, so it fades and scales together with the
    /// card and has no active flag to manage.
    /// </summary>
    private static void BuildInsufficient(SceneObject root, Shop shop)
    {
        var panel = UiFactory.Rect(root, "InsufficientPanel", Vector2.Zero);
        panel.Stretch();
        shop.insufficientAnim = Animated(panel.Object);
        var dim = UiFactory.Panel(panel.Object, "Mask", Vector2.Zero, Color.Black.WithAlpha(0.45f), 0);
        dim.RectTransform.Stretch();
        var size = new Vector2(820, 460);
        var card = Card(panel.Object, size, "Oh no!", "哎呀！", "¡Oh, no!");
        Close(card, shop.HideInsufficient);
        // Coin and gem icons occupy the same spot, so only one may be active at a time; the coin
        // is the one showing at the start, matching no particular purchase yet.
        shop.InsufficientCoins = PanelKit.Icon(card, "Coin", new Vector2(0.5f, 0), new Vector2(0, 90), 120, CoinIcon, CoinGold, new Vector2(0.5f, 0)).Object;
        shop.InsufficientGems = PanelKit.Icon(card, "Gem", new Vector2(0.5f, 0), new Vector2(0, 90), 120, GemIcon, GemBlue, new Vector2(0.5f, 0)).Object;
        shop.InsufficientGems.SetActive(false);
        shop.InsufficientText = Label(card, "Message", ShopText.Res("Notif1"), 44, Ink, TextAnchor.MiddleCenter);
        shop.InsufficientText.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(740, 70), new Vector2(0.5f, 0));
        shop.InsufficientText.Bold = true;
        var ok = Skin(Button(card, "OkButton", "OK", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(260, 90), Leaf, shop.HideInsufficient), GreenButton);
        ok.RectTransform.Pivot = new Vector2(0.5f, 1);
    }
}
