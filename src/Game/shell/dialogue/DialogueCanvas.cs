using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;

/// <summary>
/// The dialogue canvas template ("Prefab/DialogueCanvas"): a dimmed tap area over the screen, the portraits
/// standing behind a rounded text box with the speaker's name tag, and a skip button in the top right corner.
/// </summary>
public static class DialogueCanvas
{
    public const int SortingOrder = 80;

    private const float OpenSeconds = 0.3f;
    private const float CloseSeconds = 0.3f;
    private const float BoxBottom = 36;
    private const float BoxRise = 140;
    private static readonly Vector2 BoxSize = new(1560, 290);
    private const float TextSize = 42;
    private const float NameSize = 38;
    // How far above the screen's bottom edge the portraits stand: behind the box, their upper half above it.
    private const float PortraitFloor = 300;
    // Side portraits are shown at twice this scale by the dialogue, so they stand at their pixel size.
    private const float SideSlotScale = 0.5f;

    // One controller serves every canvas.
    private static readonly System.Lazy<AnimatorController> Animations = new(Controller);
    private static readonly Color Shade = new(0.1f, 0.08f, 0.05f, 0.35f);
    private static readonly Color Edge = Color.FromBytes(176, 140, 92);
    private static readonly Color Tag = Color.FromBytes(120, 170, 90);

    /// <summary>Builds one copy of the template and returns its root.</summary>
    public static SceneObject Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "DialogueCanvas", sortingOrder: SortingOrder);
        var root = canvas.Object;
        root.AddComponent<CanvasGroup>();

        var tap = UiFactory.Panel(root, "TapArea", Vector2.Zero, Shade, 0);
        tap.RectTransform.Stretch();
        var tapButton = tap.Object.AddComponent<Button>();
        tapButton.Transition = Transition.None;
        tap.Object.SetActive(false);

        var left = Portrait(root, "LeftSlot", new Vector2(0.22f, 1), SideSlotScale, "LeftPic");
        var right = Portrait(root, "RightSlot", new Vector2(0.78f, 1), SideSlotScale, "RightPic");
        var centre = Portrait(root, "CenterGroup", new Vector2(0.5f, 1), 1, "CenterPic");

        var box = UiFactory.Panel(root, "Box", BoxSize + new Vector2(12), Edge, 34);
        box.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -BoxBottom), box.RectTransform.SizeDelta);
        box.RaycastTarget = false;
        var face = UiFactory.Panel(box.Object, "Face", Vector2.Zero, UiTheme.Panel, 28);
        face.RectTransform.Stretch(6, 6, 6, 6);
        face.RaycastTarget = false;

        var message = UiFactory.Label(face.Object, "MessageText", "", TextSize, TextAnchor.UpperLeft);
        message.RectTransform.Stretch(56, 62, 56, 44);
        message.LineSpacing = 1.15f;
        // A line longer than the box shrinks rather than running out of it.
        message.BestFit = true;
        message.MinFontSize = 28;
        message.RaycastTarget = false;

        var next = UiFactory.Label(face.Object, "Next", "\u25BC", 30, TextAnchor.MiddleCenter);
        next.RectTransform.Place(new Vector2(1, 1), new Vector2(-34, -22), new Vector2(40, 40));
        next.Color = UiTheme.AccentDark;
        next.RaycastTarget = false;

        var tag = UiFactory.Panel(box.Object, "NameTag", new Vector2(380, 76), Tag, 24);
        tag.RectTransform.Place(new Vector2(0, 0), new Vector2(60, -38), tag.RectTransform.SizeDelta, new Vector2(0, 0));
        tag.RaycastTarget = false;
        var name = UiFactory.Label(tag.Object, "NameText", "", NameSize, TextAnchor.MiddleCenter);
        name.RectTransform.Stretch(16, 0, 16, 0);
        name.Color = Color.White;
        name.Bold = true;
        name.BestFit = true;
        name.RaycastTarget = false;

        var skip = UiFactory.Button(root, "SkipButton", "Skip", new Vector2(220, 84));
        // Just above the text box's right end, clear of the top bar and the garden's side buttons.
        skip.RectTransform.Place(new Vector2(1, 1), new Vector2(-48, -372), skip.RectTransform.SizeDelta);
        var skipLabel = skip.Object.FindChild("Label")!;
        skipLabel.AddComponent<LangText>().Identifier = "Skip";
        skipLabel.GetComponent<Text>()!.FontSize = 36;

        var animator = root.AddComponent<Animator>();
        animator.Controller = Animations.Value;

        var manager = root.AddComponent<DialogueManager>();
        manager.NameText = name;
        manager.MessageText = message;
        manager.TapArea = tapButton;
        manager.animator = animator;
        manager.LeftPic = left;
        manager.RightPic = right;
        manager.CenterPic = centre;
        manager.SkipButton = skip;
        tapButton.OnClick.AddListener(manager.DisplayNextSentence);
        skip.OnClick.AddListener(manager.SkipDialogue);
        // The next quest is looked for once a conversation and its follow-ups are over.
        manager.Closed.AddListener(manager.CheckQuest);
        return root;
    }

    /// <summary>Hidden until "IsOpen" is set: then the canvas fades in and the box rises; clearing it fades all out.</summary>
    public static AnimatorController Controller()
    {
        var shown = new Vector2(0, -BoxBottom);
        var lowered = new Vector2(0, BoxRise - BoxBottom);
        var hidden = new AnimationClip("Hidden")
            .Tween("", AnimationProperty.CanvasGroupAlpha, 0f, 0f, 0)
            .Tween("Box", AnimationProperty.AnchoredPosition, lowered, lowered, 0);
        var open = new AnimationClip("Open")
            .Tween("", AnimationProperty.CanvasGroupAlpha, 0f, 1f, OpenSeconds * 0.7f)
            .Tween("Box", AnimationProperty.AnchoredPosition, lowered, shown, OpenSeconds, Easing.OutCubic);
        var close = new AnimationClip("Closing")
            .Add(new PropertyTrack("", AnimationProperty.CanvasGroupAlpha, fromCurrent: true)
                .Add(new Keyframe(0, new Vector4(1, 0, 0, 0))).Add(new Keyframe(CloseSeconds, Vector4.Zero)))
            .Tween("Box", AnimationProperty.AnchoredPosition, shown, lowered, CloseSeconds, Easing.InQuad);
        return new AnimatorController("DialogueCanvas")
            .AddBool(DialogueManager.IsOpenParameter)
            .AddState("Hidden", hidden)
            .AddState("Open", open)
            .AddState("Closing", close)
            .AddTransition("Hidden", "Open", t => t.If(DialogueManager.IsOpenParameter))
            .AddTransition("Open", "Closing", t => t.IfNot(DialogueManager.IsOpenParameter))
            .AddTransition("Closing", "Open", t => t.If(DialogueManager.IsOpenParameter));
    }

    // A portrait standing on the bottom edge, inside a slot whose scale sets how large it shows.
    private static Image Portrait(SceneObject root, string slotName, Vector2 anchor, float scale, string name)
    {
        var slot = UiFactory.Rect(root, slotName, new Vector2(10, 10));
        slot.Place(anchor, new Vector2(0, -PortraitFloor), slot.SizeDelta, new Vector2(0.5f, 1));
        slot.Transform.LocalScale = new Vector2(scale);
        var pic = UiFactory.Rect(slot.Object, name, new Vector2(400, 600)).Object.AddComponent<Image>();
        pic.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, pic.RectTransform.SizeDelta, new Vector2(0.5f, 1));
        pic.PreserveAspect = true;
        pic.RaycastTarget = false;
        return pic;
    }
}
