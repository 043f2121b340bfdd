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
    public const int SortingOrder = 50;

    /// <summary>The objects the start-up refers to.</summary>
    public sealed record Parts(SceneObject Root, SceneObject LoginPanel, SceneObject LoadingPanel, Button StartButton,
        Text StartText, SceneObject ProgressBar, Image Progress);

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
        hit.Color = Color.White.WithAlpha(0);
        var button = start.Object.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Transition = Transition.None;
        button.Interactable = false;
        button.OnClick.AddListener(main.LoadGarden);
        var prompt = UiFactory.Label(loading.Object, "StartText", "TapScreen", 46, TextAnchor.MiddleCenter);
        prompt.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1200, 70));
        prompt.Color = ShellArt.Cream;
        prompt.Bold = true;
        prompt.RaycastTarget = false;
        var pulse = loading.Object.AddComponent<StartPrompt>();
        pulse.StartButton = button;
        pulse.Label = prompt;

        var loginPanel = LoginPanel(root.Object, login);
        loading.Object.SetActive(false);
        login.LoadingPanel = loading.Object;
        login.StartButton = button;
        var (bar, fill) = LoadingBar(root.Object);
        return new Parts(root.Object, loginPanel, loading.Object, button, prompt, bar, fill);
    }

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
        Shape(sky.Object, "Haze", new Vector2(0, 0.45f), new Vector2(0, 0), new Vector2(1920, 600), ShellArt.SkyLow, 0, new Vector2(0, 0));
        Shape(sky.Object, "Sun", new Vector2(0.82f, 0.16f), Vector2.Zero, new Vector2(220, 220), Color.FromBytes(255, 232, 140), 110);
        Shape(sky.Object, "Cloud", new Vector2(0.16f, 0.18f), Vector2.Zero, new Vector2(320, 90), Color.White.WithAlpha(0.9f), 45);
        Shape(sky.Object, "Cloud 2", new Vector2(0.66f, 0.3f), Vector2.Zero, new Vector2(260, 76), Color.White.WithAlpha(0.8f), 38);
        Shape(sky.Object, "Hill Far", new Vector2(0.25f, 1), new Vector2(0, 260), new Vector2(1500, 720), ShellArt.Hill, 360);
        Shape(sky.Object, "Hill Near", new Vector2(0.8f, 1), new Vector2(0, 300), new Vector2(1700, 760), ShellArt.HillDark, 380);
        Shape(sky.Object, "Meadow", new Vector2(0.5f, 1), new Vector2(0, 140), new Vector2(2400, 420), Color.FromBytes(120, 184, 96), 200);
        var flowers = new[] { ShellArt.Rose, Color.FromBytes(255, 204, 92), Color.FromBytes(170, 130, 230), Color.FromBytes(255, 150, 96), Color.White };
        for (var i = 0; i < 14; i++)
        {
            var x = 0.04f + i * 0.07f;
            var y = i % 2 == 0 ? -120f : -60f;
            var size = i % 3 == 0 ? 46f : 36f;
            Shape(sky.Object, "Stem " + i, new Vector2(x, 1), new Vector2(0, y + size * 0.9f), new Vector2(6, size * 1.3f), Color.FromBytes(80, 140, 70), 3);
            Shape(sky.Object, "Bloom " + i, new Vector2(x, 1), new Vector2(0, y), new Vector2(size, size), flowers[i % flowers.Length], size / 2);
            Shape(sky.Object, "Heart " + i, new Vector2(x, 1), new Vector2(0, y), new Vector2(size * 0.36f, size * 0.36f), Color.FromBytes(255, 226, 120), size * 0.18f);
        }
    }

    private static void Logo(SceneObject root)
    {
        var logo = UiFactory.Rect(root, "Logo", new Vector2(1300, 300));
        logo.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1300, 300), new Vector2(0.5f, 0));
        var picture = logo.Object.AddComponent<Image>();
        picture.Sprite = ShellArt.Load(ShellArt.TitleLogo);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        if (picture.Sprite != null) return;
        picture.Color = Color.White.WithAlpha(0);
        var plate = UiFactory.Panel(logo.Object, "Plate", new Vector2(1080, 230), ShellArt.Cream.WithAlpha(0.92f), 115);
        plate.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 230));
        plate.RaycastTarget = false;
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

    private static SceneObject LoginPanel(SceneObject root, LoginController login)
    {
        var panel = UiFactory.Panel(root, "LoginPanel", new Vector2(900, 250), ShellArt.Cream.WithAlpha(0.96f), 36);
        panel.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(900, 250), new Vector2(0.5f, 1));
        var welcome = UiFactory.Label(panel.Object, "Welcome", "Welcome to the garden!", 40, TextAnchor.MiddleCenter);
        welcome.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(840, 60), new Vector2(0.5f, 0));
        welcome.Bold = true;
        var guest = UiFactory.Button(panel.Object, "GuestButton", "Play as guest", new Vector2(380, 96));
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

    private static (SceneObject Bar, Image Fill) LoadingBar(SceneObject root)
    {
        var frame = UiFactory.Panel(root, "ProgressBar", new Vector2(960, 44), ShellArt.Wood, 22);
        frame.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(960, 44), new Vector2(0.5f, 1));
        frame.RaycastTarget = false;
        var track = UiFactory.Panel(frame.Object, "Track", Vector2.Zero, Color.FromBytes(96, 66, 44), 16);
        track.RectTransform.Stretch(6, 6, 6, 6);
        track.RaycastTarget = false;
        var fill = UiFactory.Panel(track.Object, "Fill", Vector2.Zero, Color.FromBytes(255, 204, 92), 16);
        fill.RectTransform.Stretch();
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
