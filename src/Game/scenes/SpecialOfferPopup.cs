/*
 * Builds the offer pop-up once and hands the parts that vary to the MainTimer, which also receives
 * the close and buy clicks. Texts start empty and icons without a picture, so the layout here
 * fixes only places, sizes and styles, while the timer's fields are the way to fill them.
 * Coordinates count from the card's top-left corner unless an anchor says otherwise.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Garden.Gameplay.ViewModel;
using static Garden.Scenes.PanelKit;

namespace Garden.Scenes;

/// <summary>The town clock's special-offer pop-up: the offer's picture, greeting, four rewards, prices and buy button.</summary>
public static class SpecialOfferPopup
{
    public const string Name = "SpecialOfferPanel";

    public static void Build(SceneObject canvas, MainTimer timer, MenuManager menus)
    {
        var size = new Vector2(1160, 720);
        // The screen is the whole pop-up and is what the timer keeps as its panel; the card is the
        // visible sheet that holds the content.
        var (screen, card) = Screen(canvas, Name, size);
        Title(card, "Limited Offer", "限时优惠", "Oferta limitada", size.X);
        Close(card, timer.CloseSpecialOffer);
        timer.SpecialOfferPanel = screen;
        timer.MenuManager = menus;

        var picture = UiFactory.Panel(card, "BundleFrame", new Vector2(320, 320), Soft, 30);
        picture.RectTransform.Place(Vector2.Zero, new Vector2(60, 140), new Vector2(320, 320), Vector2.Zero);
        picture.RaycastTarget = false;
        // No picture path is given, so the pink is what this icon starts with.
        timer.BundleIcon = Icon(picture.Object, "BundleIcon", new Vector2(0.5f, 0.5f), Vector2.Zero, 280, null, Color.FromBytes(236, 116, 150));

        timer.Message = Text(card, "Message", "", 36, Vector2.Zero, new Vector2(420, 140), new Vector2(680, 190), TextAnchor.UpperLeft);
        // Moving the pivot to the top-left corner makes (420, 140) that corner of the text. It
        // then fills 420 to 1100 across and ends at 330, just above the reward slots at 340.
        timer.Message.RectTransform.Pivot = Vector2.Zero;
        timer.Message.Wrap = true;
        // Allows markup inside the message that is set later.
        timer.Message.RichText = true;

        // The loop collects the parts in arrays because the timer has separate numbered fields;
        // the assignments after it map index 0 to Item1 and so on.
        var icons = new Image[4];
        var names = new Text[4];
        var counts = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            var slot = UiFactory.Panel(card, "Item" + (i + 1), new Vector2(160, 200), Soft, 24);
            // Slots are 160 wide and 172 apart: they start at 420, 592, 764 and 936, and the last
            // ends at 1096, inside the 1160 wide card.
            slot.RectTransform.Place(Vector2.Zero, new Vector2(420 + i * 172, 340), new Vector2(160, 200), Vector2.Zero);
            slot.RaycastTarget = false;
            icons[i] = Icon(slot.Object, "Icon", new Vector2(0.5f, 0), new Vector2(0, 62), 96, null, Color.FromBytes(200, 180, 150));
            names[i] = Text(slot.Object, "Name", "", 22, new Vector2(0.5f, 0), new Vector2(0, 135), new Vector2(150, 40));
            // Item names differ in length, so the font shrinks to fit the 150 by 40 box.
            names[i].BestFit = true;
            counts[i] = Text(slot.Object, "Qtty", "", 28, new Vector2(0.5f, 0), new Vector2(0, 174), new Vector2(150, 36));
            counts[i].Bold = true;
        }
        (timer.Item1Icon, timer.Item2Icon, timer.Item3Icon, timer.Item4Icon) = (icons[0], icons[1], icons[2], icons[3]);
        (timer.Item1Name, timer.Item2Name, timer.Item3Name, timer.Item4Name) = (names[0], names[1], names[2], names[3]);
        (timer.Item1Qtty, timer.Item2Qtty, timer.Item3Qtty, timer.Item4Qtty) = (counts[0], counts[1], counts[2], counts[3]);

        // The price row is anchored to the card's bottom centre, so -80 means 80 units up. The old
        // price is smaller and greyish, the new one larger, bold and red, to show which applies.
        timer.BundleOldPrice = Text(card, "OldPrice", "", 34, new Vector2(0.5f, 1), new Vector2(-330, -80), new Vector2(260, 60));
        timer.BundleOldPrice.Color = Color.FromBytes(150, 130, 110);
        timer.BunldeNewPrice = Text(card, "NewPrice", "", 50, new Vector2(0.5f, 1), new Vector2(-60, -80), new Vector2(280, 70));
        timer.BunldeNewPrice.Bold = true;
        timer.BunldeNewPrice.Color = Color.FromBytes(200, 70, 90);
        Button(card, "BuyButton", "Buy", "购买", "Comprar", new Vector2(0.5f, 1), new Vector2(300, -80), new Vector2(300, 96), timer.OnBuy, Color.FromBytes(236, 116, 150));
    }
}
