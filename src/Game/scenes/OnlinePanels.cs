/*
 * Builds the panels closed and stores their parts on the controllers that run them. The name,
 * e-mail and reward panels share Screen for the backdrop, card and title, and their parts go to
 * the LoginController. The social panel has a canvas and a SocialSignInPanel component of its own
 * and takes only the card and the control helpers. Each panel has a PanelTexts that keeps its
 * labels together with their text keys.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Garden.Gameplay.Controller;

namespace Garden.Scenes;

/// <summary>
/// The login controller's screens on the main canvas (the name panel, the e-mail panel and the two gem-grant panels,
/// opened through the screen stack) and the social sign-in panel over the title screen.
/// </summary>
public static class OnlinePanels
{
    /// <summary>
    /// Derived from the title screen's order, so the sign-in panel stays above it if that order
    /// changes.
    /// </summary>
    public const int SocialSortingOrder = TitleScreen.SortingOrder + 10;
    public const string GemIcon = "UI/Icons/Gem";
    private static readonly Vector2 CardSize = new(900, 560);
    private static readonly Color Backdrop = Color.FromBytes(40, 30, 20).WithAlpha(0.55f);
    private static readonly Color GemBlue = Color.FromBytes(96, 170, 236);

    public static void Build(World world, SceneObject mainCanvas, LoginController login, MenuManager menus)
    {
        // The controller has two differently spelled fields for the screen stack, and both get the
        // same one.
        login.MenuManger = menus;
        login.MenuManager = menus;
        NamePanel(mainCanvas, login);
        EmailPanel(mainCanvas, login);
        (login.RewardPanel, login.RewardAmount) = RewardPanel(mainCanvas, "RewardPanel", menus);
        (login.RewardPanel2, login.RewardAmount2) = RewardPanel(mainCanvas, "RewardPanel2", menus);
        SocialPanel(world);
    }

    /// <summary>
    /// Fills the controller's fields for the name step. The button calls SetUserDetails, while the
    /// warning starts empty and the success mark hidden, both left for the controller to change.
    /// </summary>
    private static void NamePanel(SceneObject canvas, LoginController login)
    {
        var (screen, card, texts) = Screen(canvas, "UserNamePanel", "Notif8");
        login.UserNamePanel = screen;
        login.UserName = Field(card, "UserName", texts, "UserName", -20);
        login.UserWarning1 = Warning(card, "UserWarning1");
        login.SignUpBUtton = ConfirmButton(card, "SignUpBUtton", texts, login.SetUserDetails);
        login.UserSuccess = SuccessMark(card, "UserSuccess");
    }

    /// <summary>
    /// Same layout as the name panel, but with its own set of controller fields, so the two can
    /// hold different input and warnings. The field uses the e-mail content type, and the button
    /// calls SetEmailDetails.
    /// </summary>
    private static void EmailPanel(SceneObject canvas, LoginController login)
    {
        var (screen, card, texts) = Screen(canvas, "EmailAdPanel", "EmailAddress");
        login.EmailAdPanel = screen;
        login.EmailAddress = Field(card, "EmailAddress", texts, "EmailAddress", -20, ContentType.EmailAddress);
        login.EmailWarning2 = Warning(card, "EmailWarning2");
        login.SignUpBUtton2 = ConfirmButton(card, "SignUpBUtton2", texts, login.SetEmailDetails);
        login.EmailSuccess = SuccessMark(card, "EmailSuccess");
    }

    /// <summary>
    /// Called twice with different names, which gives two independent panels. The caller stores the
    /// returned screen and amount label in the matching pair of login fields.
    /// </summary>
    private static (SceneObject, Text) RewardPanel(SceneObject canvas, string name, MenuManager menus)
    {
        var (screen, card, texts) = Screen(canvas, name, "Rewards");
        var gem = UiFactory.Panel(card, "Gem", new Vector2(140, 140), GemBlue, 70);
        gem.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-90, -10), new Vector2(140, 140));
        gem.RaycastTarget = false;
        // Without the picture the panel itself serves as the gem: a radius of 70 on a size of 140
        // makes a blue circle, and a small pale one is added as its shine. With the picture the
        // tint turns white to keep its colours.
        gem.Sprite = ShellArt.Load(GemIcon);
        if (gem.Sprite != null) gem.Color = Color.White;
        else
        {
            var shine = UiFactory.Panel(gem.Object, "Shine", new Vector2(44, 44), Color.White.WithAlpha(0.7f), 22);
            shine.RectTransform.Place(new Vector2(0.3f, 0.3f), Vector2.Zero, new Vector2(44, 44));
            shine.RaycastTarget = false;
        }
        // Shows "x0" until the amount is set. The label spans -10 to 250 from the card's centre,
        // and the gem -160 to -20, which leaves 10 between them.
        var amount = UiFactory.Label(card, "RewardAmount", "x0", 84, TextAnchor.MiddleLeft);
        amount.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(120, -10), new Vector2(260, 120));
        amount.Bold = true;
        amount.Color = ShellArt.Ink;
        // The claim button does nothing here but go back on the screen stack, which is why this
        // method needs the menus and not the login controller.
        var claim = ConfirmButton(card, "ClaimButton", texts, menus.GoBack, "Claim");
        // There is no input to wait for, so the button can be pressed from the start.
        claim.Interactable = true;
        return (screen, amount);
    }

    /// <summary>A stacked screen: a dimmed backdrop over everything and a centred card with a title.</summary>
    private static (SceneObject Screen, SceneObject Card, PanelTexts Texts) Screen(SceneObject canvas, string name, string titleKey)
    {
        // The root is stretched over the whole canvas, so its size of zero does not matter.
        var root = UiFactory.Rect(canvas, name, Vector2.Zero);
        root.Stretch();
        root.Object.AddComponent<Canvas>();
        var dim = root.Object.AddComponent<Image>();
        dim.Color = Backdrop;
        var card = Card(root.Object);
        var texts = root.Object.AddComponent<PanelTexts>();
        // The label first holds the raw key. It is registered with PanelTexts below under that
        // same key.
        var title = UiFactory.Label(card, "Title", titleKey, 52, TextAnchor.MiddleCenter);
        title.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(820, 80), new Vector2(0.5f, 0));
        title.Bold = true;
        title.Color = ShellArt.Ink;
        texts.Add(title, titleKey);
        ScreenAnimation.Add(root.Object);
        // Closed last, once the parts are attached; the screen stack opens it later.
        root.Object.SetActive(false);
        return (root.Object, card, texts);
    }

    /// <summary>
    /// The title above the band runs from 56 to 136 and the band from 146 to 158, measured from the
    /// card's top. Content has to start below that.
    /// </summary>
    private static SceneObject Card(SceneObject parent)
    {
        var card = UiFactory.Panel(parent, "Card", CardSize, ShellArt.Cream, 44);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var band = UiFactory.Panel(card.Object, "Band", new Vector2(240, 12), ShellArt.Rose, 6);
        band.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 146), new Vector2(240, 12), new Vector2(0.5f, 0));
        band.RaycastTarget = false;
        return card.Object;
    }

    /// <summary>
    /// Builds an input field 640 wide, offset by y from the card's middle. At -20 it spans 212 to
    /// 308 on the 560 high card.
    /// </summary>
    private static InputField Field(SceneObject card, string name, PanelTexts texts, string placeholderKey, float y, ContentType type = ContentType.Standard)
    {
        var field = UiFactory.InputField(card, name, placeholderKey, type);
        field.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(640, 96));
        // The cast gives null for a placeholder that is not a Text, and the loop skips it. The
        // typed text and the hint thus get the same size where both exist.
        foreach (var t in new[] { field.TextComponent, field.Placeholder as Text })
            if (t != null) t.FontSize = 40;
        if (field.Placeholder is Text hint) texts.Add(hint, placeholderKey);
        return field;
    }

    private static Text Warning(SceneObject card, string name)
    {
        var warning = UiFactory.Label(card, name, "", 34, TextAnchor.MiddleCenter);
        // Centred 66 below the card's middle, it spans 318 to 374. That fits between the field,
        // which ends at 308, and the button, which starts at 412.
        warning.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 66), new Vector2(820, 56));
        warning.Color = Color.FromBytes(200, 60, 70);
        warning.RaycastTarget = false;
        return warning;
    }

    /// <summary>
    /// Also builds the claim and cancel buttons, through the key parameter. The button is placed at
    /// the bottom centre, and a caller that needs two side by side has to place them again.
    /// </summary>
    private static Button ConfirmButton(SceneObject card, string name, PanelTexts texts, System.Action onClick, string key = "OK")
    {
        var button = UiFactory.Button(card, name, key, new Vector2(360, 100));
        button.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(360, 100), new Vector2(0.5f, 1));
        button.OnClick.AddListener(onClick);
        // If the button has no such label, the font size and the text key are skipped, and the
        // button still works.
        if (button.Object.FindChild("Label")?.GetComponent<Text>() is { } label)
        {
            label.FontSize = 40;
            texts.Add(label, key);
        }
        return button;
    }

    private static SceneObject SuccessMark(SceneObject card, string name)
    {
        var mark = UiFactory.Panel(card, name, new Vector2(96, 96), ShellArt.HillDark, 48);
        // Level with the input field, which has the same offset of -20 from the card's middle.
        mark.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-70, -20), new Vector2(96, 96));
        mark.RaycastTarget = false;
        var tick = UiFactory.Label(mark.Object, "Tick", "✓", 64, TextAnchor.MiddleCenter);
        tick.RectTransform.Stretch();
        tick.Color = Color.White;
        tick.Bold = true;
        tick.RaycastTarget = false;
        // Hidden until the controller that receives it shows it.
        mark.Object.SetActive(false);
        return mark.Object;
    }

    /// <summary>The social sign-in panel: a local account name, confirmed or cancelled, over the title screen.</summary>
    private static void SocialPanel(World world)
    {
        var canvas = UiFactory.Canvas(world, "SocialSignInCanvas", CanvasRenderMode.ScreenOverlay, SocialSortingOrder);
        var root = UiFactory.Rect(canvas.Object, "SocialSignInPanel", Vector2.Zero);
        root.Stretch();
        root.Object.AddComponent<Image>().Color = Backdrop;
        var card = Card(root.Object);
        var texts = root.Object.AddComponent<PanelTexts>();
        var title = UiFactory.Label(card, "Title", "Account", 52, TextAnchor.MiddleCenter);
        title.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(820, 80), new Vector2(0.5f, 0));
        title.Bold = true;
        title.Color = ShellArt.Ink;
        texts.Add(title, "Account");
        // The component sits on the canvas and not on the panel root, so it stays active while the
        // root it controls is hidden.
        var panel = canvas.Object.AddComponent<SocialSignInPanel>();
        panel.Panel = root.Object;
        panel.AccountName = Field(card, "AccountName", texts, "UserName", -20);
        panel.AccountName.CharacterLimit = 32;
        // Submitting the field does the same as the confirm button. The submitted text is ignored,
        // as Confirm takes no argument.
        panel.AccountName.OnSubmit.AddListener(_ => panel.Confirm());
        panel.ConfirmButton = ConfirmButton(card, "ConfirmButton", texts, panel.Confirm);
        // Replaces the centred position given by ConfirmButton. Offsets of 200 and -200 with a
        // width of 360 leave 40 between the two buttons and keep both on the 900 wide card.
        panel.ConfirmButton.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(200, -48), new Vector2(360, 100), new Vector2(0.5f, 1));
        panel.CancelButton = ConfirmButton(card, "CancelButton", texts, panel.Cancel, "Cancel");
        panel.CancelButton.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(-200, -48), new Vector2(360, 100), new Vector2(0.5f, 1));
        // The wood colour sets cancelling apart from confirming; it is skipped if the button has
        // no image.
        if (panel.CancelButton.GetComponent<Image>() is { } look) look.Color = ShellArt.Wood;
        root.Object.SetActive(false);
    }
}
