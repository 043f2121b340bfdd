/*
 * Registering the scene hands Build to the world's scene table. Build then creates one
 * GardenController and fills its fields step by step. The garden and gallery pages come from two
 * parallel methods that share the canvas, soil and slide helpers, and each returns a navigator. A
 * single fade animator is made before them and shared by the controller and both navigators. Later
 * steps read what earlier ones stored on the controller, such as its MenuManager, so the order
 * inside Build matters.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Factory;
using Tabulor;

namespace Garden.Scenes;

/// <summary>
/// Builds the garden scene: the backdrop and the eight garden plots and eight gallery slots in the world, their
/// controls, page buttons and purchase panels on canvases, the footers, the garden/gallery switch, the type lists,
/// the fade, and the components that run the garden. Places for the HUD and the top bar are left for them.
/// </summary>
public static partial class GardenScene
{
    /// <summary>
    /// The key the scene is registered under. GardenStandIn carries the same string, so code that
    /// asks for the garden by name need not know which of the two answers.
    /// </summary>
    public const string Name = "Garden";

    /// <summary>World positions of the plots by slot index: a back row and a front row of four.</summary>
    public static readonly Vector2[] PlotPositions =
    [
        new(-5.4f, 0.6f), new(-1.8f, 0.6f), new(1.8f, 0.6f), new(5.4f, 0.6f),
        new(-5.4f, -2.4f), new(-1.8f, -2.4f), new(1.8f, -2.4f), new(5.4f, -2.4f),
    ];

    /// <summary>
    /// In world units, or 300 by 110 pixels at the 100 pixels a unit of ScreenOf. Plots in a row
    /// stand 3.6 apart, so a width of 3.0 leaves 0.6 between neighbours.
    /// </summary>
    public static readonly Vector2 PlotSize = new(3.0f, 1.1f);

    private static readonly Color Ink = UiTheme.Ink;
    private static readonly Color Cream = UiTheme.Panel;
    private static readonly Color Wood = Color.FromBytes(168, 116, 70);
    private static readonly Color WoodDark = Color.FromBytes(120, 80, 46);
    private static readonly Color Water = Color.FromBytes(80, 160, 230);
    private static readonly Color Gold = Color.FromBytes(250, 196, 64);
    private static readonly Color Rose = Color.FromBytes(220, 96, 110);

    /// <summary>Registers the scene and its templates with a world.</summary>
    public static void Register(World world)
    {
        // Build makes this call too. Whichever comes second changes nothing, because paths already
        // registered are skipped.
        GardenTemplates.Register(world);
        world.Scenes.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        // The scene callback is given no world, so one must be current when the scene is built.
        var world = World.Current!;
        GardenTemplates.Register(world);
        // The factory outlives the garden, as the base scene's other long-lived components do.
        if (GameFactory.instance is not { IsAlive: true }) world.CreateObject("GameFactory", world.Scenes.BaseScene).AddComponent<GameFactory>();

        var camera = world.CreateObject("Garden Camera").AddComponent<Camera>();
        camera.Background = Color.FromBytes(150, 210, 240);

        // Created before the pages, because BuildGarden and BuildGallery add to its slot lists and
        // set its arrow images.
        var controller = world.CreateObject("GardenController").AddComponent<GardenController>();
        world.CreateObject("NavStopper").AddComponent<NavStopper>();
        world.CreateObject("TouchController").AddComponent<TouchController>();
        controller.GardenCamera = camera;
        // Has to be set before InventoryBag.Build further down, which is passed this field.
        controller.MenuManager = MenuManager.instance;

        var backdrop = world.CreateObject("Backdrop");
        var theme = backdrop.AddComponent<SpriteRenderer>();
        // Well behind the plots, whose orders start at 0. The scenery goes one step further back,
        // so the theme picture is drawn over it.
        theme.SortingOrder = -100;
        backdrop.AddComponent<CoverView>().Picture = theme;
        var scenery = backdrop.AddComponent<GardenScenery>();
        scenery.Picture = theme;
        scenery.SortingOrder = -101;
        controller.GardenTheme = theme;
        controller.SpringEffects = world.CreateObject("Spring Effects");
        controller.SummerEffects = world.CreateObject("Summer Effects");
        scenery.SummerEffects = controller.SummerEffects;
        var spawn = world.CreateObject("Text Spawn");
        spawn.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        controller.TextSpawnPos = spawn.Transform;

        // Made before the pages because both navigators take this same animator as their
        // transition.
        var fade = Fade(world);
        controller.Transition = fade;

        var gardenGroup = world.CreateObject("Garden Slots");
        var galleryGroup = world.CreateObject("Gallery Slots");
        controller.GardenSlot = gardenGroup;
        controller.GallerySlot = galleryGroup;
        controller.GardenNavigator = BuildGarden(world, gardenGroup, controller, fade);
        controller.GalleryNavigator = BuildGallery(world, galleryGroup, controller, fade);
        // The gallery is first built and wired in full and only then switched off, so the scene
        // opens on the garden page.
        galleryGroup.SetActive(false);

        BuildFooters(world, controller);
        BuildClockAndItems(world, controller);
        BuildTypeLists(world, controller);
        InventoryBag.Build(world, controller.MenuManager);
        // The garden HUD and the top bar fill these.
        GardenHud.Build(world, controller);
        AddTopBar(world, world.CreateObject("Top Bar"));
    }

    /// <summary>
    /// The soils and the page canvas are all children of the group, so switching the group off
    /// hides the whole page, both its world part and its controls.
    /// </summary>
    private static GardenNavigator BuildGarden(World world, SceneObject group, GardenController controller, Animator fade)
    {
        var canvas = PageCanvas(world, group, "Garden Page Canvas");
        var navigator = group.AddComponent<GardenNavigator>();
        navigator.Transition = fade;
        navigator.GardenItself = PageSlide(group);
        var plots = new Flower[PlotPositions.Length];
        // One index ties the parts of a plot together. Index 5 is the soil at (-1.8, -2.4), the
        // sixth picture added to GardenSlots and Flowers[5], so the loop must add them in step.
        for (var i = 0; i < plots.Length; i++)
        {
            var soil = Soil(world, group, i, out var slot, stone: false);
            controller.GardenSlots.Add(slot);
            plots[i] = Plot(world, soil, canvas.Object, i);
        }
        navigator.Flowers = plots;
        (navigator.LeftNav, navigator.RightNav) = NavButtons(canvas.Object, navigator.PreviousPlot, navigator.NextPlot);
        controller.GardenNavLeft = navigator.LeftNav.GetComponent<Image>();
        controller.GardenNavRight = navigator.RightNav.GetComponent<Image>();
        navigator.NavButtons = [navigator.LeftNav, navigator.RightNav];
        navigator.GardenPage = TitleBanner(canvas.Object);
        var panel = PurchasePanel(canvas.Object, "Garden Purchase", out var label, out var desc, out var amount, out var icon, out var buy);
        // The helper hands its parts back through out parameters, so one panel layout can serve
        // two navigators of different types.
        navigator.PlotMasking = panel;
        navigator.PurchaseLabel = label;
        navigator.PurchaseDesc = desc;
        navigator.GardenAmount = amount;
        navigator.CurrencyIcon = icon;
        navigator.BuyPlot = buy;
        // The click carries no plot index, so ButPlot has to tell from the navigator's own state
        // which plot is meant.
        buy.OnClick.AddListener(navigator.ButPlot);
        BuildRentalPanels(canvas.Object, navigator);
        return navigator;
    }

    /// <summary>
    /// Runs parallel to BuildGarden, but with stone soil, FlowerGallery slots, no purchase
    /// description and no rental panels. A change to the paging or the purchase wiring usually
    /// concerns both methods.
    /// </summary>
    private static GalleryNavigator BuildGallery(World world, SceneObject group, GardenController controller, Animator fade)
    {
        var canvas = PageCanvas(world, group, "Gallery Page Canvas");
        var navigator = group.AddComponent<GalleryNavigator>();
        navigator.Transition = fade;
        navigator.GalleryItself = PageSlide(group);
        var slots = new FlowerGallery[PlotPositions.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var soil = Soil(world, group, i, out var sprite, stone: true);
            controller.GallerySlots.Add(sprite);
            slots[i] = GallerySlot(world, soil, canvas.Object, i);
        }
        navigator.Flowers = slots;
        (navigator.LeftNav, navigator.RightNav) = NavButtons(canvas.Object, navigator.PreviousPlot, navigator.NextPlot);
        controller.GalleryNavLeft = navigator.LeftNav.GetComponent<Image>();
        controller.GalleryNavRight = navigator.RightNav.GetComponent<Image>();
        navigator.NavButtons = [navigator.LeftNav, navigator.RightNav];
        navigator.GalleryPage = TitleBanner(canvas.Object);
        var panel = PurchasePanel(canvas.Object, "Gallery Purchase", out var label, out var desc, out var amount, out var icon, out var buy);
        // The shared panel comes with a description line. The gallery's navigator is not given it,
        // so it is hidden here.
        desc.Object.SetActive(false);
        navigator.PlotMasking = panel;
        navigator.PurchaseLabel = label;
        navigator.GalleryAmount = amount;
        navigator.CurrencyIcon = icon;
        navigator.BuyPlot = buy;
        buy.OnClick.AddListener(navigator.ButPlot);
        return navigator;
    }

    /// <summary>
    /// Order 10 keeps the page controls below the top bar and the bag, both at 25, and below the
    /// fade at 200.
    /// </summary>
    private static Canvas PageCanvas(World world, SceneObject group, string name)
    {
        var o = world.CreateObject(name, group);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        return canvas;
    }

    // A soil plot in the world: the collider the drops and taps find, the garden's plot picture and its stand-in.
    private static SceneObject Soil(World world, SceneObject group, int index, out SpriteRenderer slot, bool stone)
    {
        var soil = world.CreateObject("Soil", group);
        soil.Transform.LocalPosition = new Vector3(PlotPositions[index], 0);
        // The collider is 1.0 taller than the plot, 3.0 by 2.1 in all, so a drop or tap a little
        // above or below the soil still counts. The rows are 3.0 apart, so their colliders do not
        // meet.
        soil.AddComponent<BoxCollider>().Size = PlotSize + new Vector2(0, 1.0f);
        slot = soil.AddComponent<SpriteRenderer>();
        // Indices 0 to 3 are the back row. Its soil shape and slot picture use orders 0 and 1, the
        // front row's 10 and 11, so a front plot covers the one behind it and the picture lies
        // over its own soil.
        slot.SortingOrder = index < 4 ? 1 : 11;
        var shape = soil.AddComponent<SoilShape>();
        shape.Picture = slot;
        shape.Stone = stone;
        shape.SortingOrder = index < 4 ? 0 : 10;
        return soil;
    }

    /// <summary>The screen point of a world point under the garden camera's fit (1920 by 1080, 100 pixels a unit).</summary>
    public static Vector2 ScreenOf(Vector2 world) =>
        new(ScreenInfo.ReferenceWidth / 2 + world.X * 100, ScreenInfo.ReferenceHeight / 2 - world.Y * 100);

    /// <summary>
    /// Builds a dark full-screen veil whose strength is the alpha of its CanvasGroup. The trigger
    /// names speak of the veil, not of the page: Fadein raises alpha from 0 to 0.85 and darkens the
    /// view, Fadeout takes it back to 0. Both can start from any state.
    /// </summary>
    private static Animator Fade(World world)
    {
        var canvas = UiFactory.Canvas(world, "Transition", sortingOrder: 200);
        var veil = UiFactory.Panel(canvas.Object, "Veil", Vector2.Zero, Color.FromBytes(20, 30, 20), 0);
        veil.RectTransform.Stretch();
        // Neither the panel nor the group below catches touches. Otherwise the veil, which covers
        // the screen at order 200 even while transparent, would swallow the input meant for the
        // page.
        veil.RaycastTarget = false;
        var group = canvas.Object.AddComponent<CanvasGroup>();
        // Matches the Clear state, so the page is visible before a trigger is set.
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var animator = canvas.Object.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Transition")
            .AddTrigger("Fadein").AddTrigger("Fadeout")
            .AddState("Clear", new AnimationClip("Clear").Tween("", AnimationProperty.CanvasGroupAlpha, 0f, 0f, 0.01f))
            .AddState("FadeIn", new AnimationClip("FadeIn").Tween("", AnimationProperty.CanvasGroupAlpha, 0f, 0.85f, 0.3f))
            .AddState("FadeOut", new AnimationClip("FadeOut").Tween("", AnimationProperty.CanvasGroupAlpha, 0.85f, 0f, 0.3f))
            .AddAnyStateTransition("FadeIn", t => t.If("Fadein"))
            .AddAnyStateTransition("FadeOut", t => t.If("Fadeout"));
        return animator;
    }

    /// <summary>
    /// Gives a page group its Next, Previous and Idle states. They are given no clips here, and
    /// since the transitions start from any state, Previous can follow Next without passing through
    /// Idle.
    /// </summary>
    private static Animator PageSlide(SceneObject group)
    {
        var animator = group.AddComponent<Animator>();
        animator.Controller = new AnimatorController("PageSlide")
            .AddTrigger("Next").AddTrigger("Previous").AddTrigger("Idle")
            .AddState("Idle").AddState("Next").AddState("Previous")
            .AddAnyStateTransition("Next", t => t.If("Next"))
            .AddAnyStateTransition("Previous", t => t.If("Previous"))
            .AddAnyStateTransition("Idle", t => t.If("Idle"));
        return animator;
    }
}
