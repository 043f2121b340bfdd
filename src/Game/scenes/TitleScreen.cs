/*
 * Builds the start screen as one tree and returns the objects that the start-up switches and
 * updates. The tree begins with the backdrop and logo, followed by the loading panel, the progress
 * bar and the login panel, and this order decides what covers what. The loading panel and bar
 * start hidden, so the login panel is what shows over the picture at first. Clicks go straight to
 * the two controllers, and the login controller is also given the panels and buttons it works
 * with. When artwork is missing, a landscape and a lettered logo are drawn from shapes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Garden.Gameplay.Controller;

namespace Garden.Scenes;

/// <summary>
/// The title screen on its own overlay canvas: the backdrop and logo, the login panel (shown to a new player), the
/// loading panel with the full-screen start button and its prompt, and the loading bar.
/// </summary>
public static class TitleScreen
{
    /// <summary>
    /// High enough to lie over the shop canvas, which uses -10.
    /// </summary>
    public const int SortingOrder = 50;
    // The prompt and the loading bar share the open sky between the logo and the fence; they never show together.
    internal const float PromptY = 800;
    /// <summary>
    /// Horizon of the drawn backdrop: sky above, meadow below, with trees, fence and bushes placed
    /// relative to it, so changing this one value moves them together.
    /// </summary>
    private const float FenceY = 560;
    private static readonly Vector2 PromptSize = new(820, 104);

    /// <summary>The objects the start-up refers to.</summary>
    public sealed record Parts(SceneObject Root, SceneObject LoginPanel, SceneObject LoadingPanel, Button StartButton,
        Text StartText, SceneObject ProgressBar, Image Progress);

    /// <summary>
    /// Does the wiring along with the building, so both controllers must exist beforehand. The
    /// caller gets the parts through the returned record.
    /// </summary>
    public static Parts Build(World world, MainController main, LoginController login)
    {
        var canvas = UiFactory.Canvas(world, "TitleCanvas", CanvasRenderMode.ScreenOverlay, SortingOrder);
        var root = UiFactory.Rect(canvas.Object, "MainScreen", Vector2.Zero);
        root.Stretch();
        Backdrop(root.Object);
        Logo(root.Object);

        var loading = UiFactory.Rect(root.Object, "LoadingPanel", Vector2.Zero);
        loading.Stretch();
        var start = UiFactory.Rect(loading.Object, "StartButton", Vector2.Zero);
        start.Stretch();
        var hit = start.Object.AddComponent<Image>();
        // The invisible image gives the button an area to hit, so a tap anywhere on the screen
        // counts. It must stay a raycast target although nothing is seen.
        hit.Color = Color.White.WithAlpha(0);
        var button = start.Object.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Transition = Transition.None;
        // Starts locked, so a tap cannot load the garden until other code enables the button.
        button.Interactable = false;
        button.OnClick.AddListener(main.LoadGarden);
        var backing = UiFactory.Panel(loading.Object, "Prompt", PromptSize, ShellArt.Cream.WithAlpha(0.96f), PromptSize.Y / 2);
        backing.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, PromptY), PromptSize, new Vector2(0.5f, 0.5f));
        // The plate and its text lie over the full-screen button; with raycasts off, a tap on them
        // still reaches it.
        backing.RaycastTarget = false;
        var prompt = UiFactory.Label(backing.Object, "StartText", "TapScreen", 48, TextAnchor.MiddleCenter);
        prompt.RectTransform.Stretch();
        prompt.Color = ShellArt.Rose;
        prompt.Bold = true;
        prompt.RaycastTarget = false;
        var pulse = loading.Object.AddComponent<StartPrompt>();
        pulse.StartButton = button;
        // The group sits on the plate, so its alpha acts on the plate and the text together.
        pulse.Group = backing.Object.AddComponent<CanvasGroup>();

        // The bar lies beneath the login panel, which covers it until the player has signed in.
        var (bar, fill) = LoadingBar(root.Object);
        var loginPanel = LoginPanel(root.Object, login);
        // Hidden only after its children and the prompt component are connected. The login
        // controller gets the reference next, so it can show the panel.
        loading.Object.SetActive(false);
        login.LoadingPanel = loading.Object;
        login.StartButton = button;
        return new Parts(root.Object, loginPanel, loading.Object, button, prompt, bar, fill);
    }

    /// <summary>
    /// Tries the picture first and returns early if it loads. Otherwise the scene is painted from
    /// back to front, so the order of the shape calls matters.
    /// </summary>
    private static void Backdrop(SceneObject root)
    {
        var sky = UiFactory.Panel(root, "Backdrop", Vector2.Zero, ShellArt.Sky, 0);
        sky.RectTransform.Stretch();
        sky.Sprite = ShellArt.Load(ShellArt.TitleBackground);
        sky.RaycastTarget = false;
        if (sky.Sprite != null)
        {
            sky.Color = Color.White;
            return;
        }
        var o = sky.Object;
        Shapes.Bands(o, "Sky", 0, FenceY, Color.FromBytes(132, 196, 238), Color.FromBytes(214, 240, 246), 16);
        // The pale, larger halo shares its position with the sun and has to come first, or it
        // would hide it.
        Shapes.Blob(o, "Sun Halo", new Vector2(1530, 170), new Vector2(300, 300), Color.FromBytes(250, 242, 200));
        Shapes.Blob(o, "Sun", new Vector2(1530, 170), new Vector2(180, 180), Color.FromBytes(255, 226, 120));
        Shapes.Cloud(o, "Cloud", new Vector2(220, 230), 300);
        Shapes.Cloud(o, "Cloud 2", new Vector2(1780, 140), 240, 0.9f);
        Shapes.Cloud(o, "Cloud 3", new Vector2(1240, 330), 200, 0.8f);
        Shapes.Blob(o, "Hill Far", new Vector2(420, FenceY + 40), new Vector2(1500, 300), Color.FromBytes(160, 210, 128));
        Shapes.Blob(o, "Hill Far 2", new Vector2(1500, FenceY + 30), new Vector2(1600, 320), Color.FromBytes(142, 200, 112));
        // Covers everything from the horizon to the bottom edge, 520 units, and so cuts off the
        // lower parts of the hills drawn before it.
        Shapes.At(o, "Meadow", Vector2.Zero, new Vector2(0, FenceY), new Vector2(1920, 1080 - FenceY), Color.FromBytes(118, 184, 96), 0, Vector2.Zero);
        Shapes.Tree(o, "Tree", new Vector2(150, FenceY - 8), 150, shadow: false);
        Shapes.Tree(o, "Tree 2", new Vector2(880, FenceY - 20), 110, shadow: false);
        Shapes.Tree(o, "Tree 3", new Vector2(1780, FenceY - 8), 170, shadow: false);
        for (var i = 0; i < 34; i++)
            Shapes.At(o, "Fence " + i, Vector2.Zero, new Vector2(18 + i * 58, FenceY), new Vector2(16, 60), Color.FromBytes(255, 250, 240), 8, new Vector2(0.5f, 0.5f));
        // The rails lie 12 units above and below the posts' centre line, well within their 60 unit
        // height, and span the full width.
        Shapes.At(o, "Rail", Vector2.Zero, new Vector2(0, FenceY - 12), new Vector2(1920, 10), Color.FromBytes(255, 250, 240), 5, new Vector2(0, 0.5f));
        Shapes.At(o, "Rail 2", Vector2.Zero, new Vector2(0, FenceY + 12), new Vector2(1920, 10), Color.FromBytes(246, 238, 222), 5, new Vector2(0, 0.5f));
        // Sizes repeat as 150, 170 and 190, which keeps the row from looking uniform; the ninth
        // bush stands at 1840.
        for (var i = 0; i < 9; i++) Shapes.Bush(o, "Bush " + i, new Vector2(120 + i * 215, FenceY + 50), 150 + (i % 3) * 20);
        var colours = new[]
        {
            ShellArt.Rose, Color.FromBytes(255, 196, 80), Color.FromBytes(176, 136, 236), Color.FromBytes(255, 146, 96),
            Color.White, Color.FromBytes(120, 176, 240),
        };
        for (var i = 0; i < 17; i++)
        {
            // Odd flowers shift 30 to the right and stand 40 higher, giving two staggered rows:
            // flower 0 is at (40, 1000), flower 1 at (185, 960).
            var x = 40 + i * 115 + (i % 2) * 30;
            var y = i % 2 == 0 ? 1000f : 960f;
            // The remainder scatters the sizes without randomness, so the picture is the same on
            // each start: flowers 0 to 3 get 46, 53, 60 and 47.
            var size = 46 + (i * 7) % 20;
            // The stem is as long as the distance to the bottom edge, 80 or 120, so no flower
            // floats. Colours wrap around after six.
            Shapes.Flower(o, "Flower " + i, new Vector2(x, y), size, colours[i % colours.Length], stem: 1080 - y);
        }
    }

    /// <summary>
    /// Uses the logo picture if there is one; otherwise the same rectangle becomes the parent of a
    /// plate with the game's name.
    /// </summary>
    private static void Logo(SceneObject root)
    {
        var logo = UiFactory.Rect(root, "Logo", new Vector2(1100, 440));
        logo.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1100, 440), new Vector2(0.5f, 0));
        var picture = logo.Object.AddComponent<Image>();
        picture.Sprite = ShellArt.Load(ShellArt.TitleLogo);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        if (picture.Sprite != null) return;
        // An image without a sprite would show as a blank white box, so it is made transparent.
        // The children have colours of their own and stay visible.
        picture.Color = Color.White.WithAlpha(0);
        var plate = UiFactory.Panel(logo.Object, "Plate", new Vector2(1080, 230), ShellArt.Cream.WithAlpha(0.92f), 115);
        plate.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 230));
        plate.RaycastTarget = false;
        // Created before the name so that it lies beneath it, and offset 5 right and 6 down from
        // it. Both need the same text, size and box, or the shadow would no longer match.
        var shadow = UiFactory.Label(logo.Object, "Shadow", GameRoot.GameName, 128, TextAnchor.MiddleCenter);
        shadow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(5, -10), new Vector2(1300, 180));
        shadow.Color = Color.FromBytes(150, 60, 90).WithAlpha(0.35f);
        shadow.Bold = true;
        shadow.RaycastTarget = false;
        var name = UiFactory.Label(logo.Object, "Name", GameRoot.GameName, 128, TextAnchor.MiddleCenter);
        name.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -16), new Vector2(1300, 180));
        name.Color = ShellArt.Rose;
        name.Bold = true;
        name.RaycastTarget = false;
        var leaf = UiFactory.Panel(logo.Object, "Leaf", new Vector2(300, 14), ShellArt.HillDark, 7);
        leaf.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 72), new Vector2(300, 14));
        leaf.RaycastTarget = false;
    }

    /// <summary>
    /// Creates the panel with its two ways to sign in, connects them to the controller and stores
    /// the references there. The panel is left active.
    /// </summary>
    private static SceneObject LoginPanel(SceneObject root, LoginController login)
    {
        // Wider than the loading bar it covers, so no end of the bar shows beside it.
        var panel = UiFactory.Panel(root, "LoginPanel", new Vector2(1000, 250), ShellArt.Cream, 36);
        // Same centre as the loading bar. At 1000 by 250 against 960 by 48 it overlaps the bar by
        // 20 units at either end.
        panel.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, PromptY), new Vector2(1000, 250), new Vector2(0.5f, 0.5f));
        var welcome = UiFactory.Label(panel.Object, "Welcome", "Welcome to the garden!", 40, TextAnchor.MiddleCenter);
        welcome.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(840, 60), new Vector2(0.5f, 0));
        welcome.Bold = true;
        var guest = UiFactory.Button(panel.Object, "GuestButton", "Play as guest", new Vector2(380, 96));
        // Anchored at the bottom centre, 200 to each side. With a width of 380 that leaves 20
        // units between the two buttons.
        guest.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(-200, -36), new Vector2(380, 96), new Vector2(0.5f, 1));
        guest.OnClick.AddListener(login.RegisterAsGuest);
        var social = UiFactory.Button(panel.Object, "SocialButton", "Sign in", new Vector2(380, 96));
        social.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(200, -36), new Vector2(380, 96), new Vector2(0.5f, 1));
        social.OnClick.AddListener(login.RegisterViaSocial);
        if (social.GetComponent<Image>() is { } look) look.Color = ShellArt.Rose;
        login.LoginPanel = panel.Object;
        login.GuestButton = guest;
        login.SocialButton = social;
        return panel.Object;
    }

    /// <summary>
    /// Nests a fill in a track in a wooden frame. The frame is returned for showing and hiding the
    /// whole bar, the fill for setting the progress.
    /// </summary>
    private static (SceneObject Bar, Image Fill) LoadingBar(SceneObject root)
    {
        var frame = UiFactory.Panel(root, "ProgressBar", new Vector2(960, 48), ShellArt.Wood, 24);
        frame.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, PromptY), new Vector2(960, 48), new Vector2(0.5f, 0.5f));
        frame.RaycastTarget = false;
        var track = UiFactory.Panel(frame.Object, "Track", Vector2.Zero, Color.FromBytes(96, 66, 44), 16);
        track.RectTransform.Stretch(6, 6, 6, 6);
        track.RaycastTarget = false;
        var fill = UiFactory.Panel(track.Object, "Fill", Vector2.Zero, Color.FromBytes(255, 204, 92), 16);
        fill.RectTransform.Stretch();
        // A filled image is revealed by its fill amount while its rectangle stays the same: 0.5
        // would show 474 of the track's 948 units. It begins at 0, an empty bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        frame.Object.SetActive(false);
        return (frame.Object, fill);
    }

    /// <summary>A rounded shape placed at an anchor of its parent.</summary>
    internal static Image Shape(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, Vector2? pivot = null)
    {
        var image = UiFactory.Panel(parent, name, size, color, radius);
        image.RectTransform.Place(anchor, position, size, pivot ?? new Vector2(0.5f, 0.5f));
        image.RaycastTarget = false;
        return image;
    }
}
