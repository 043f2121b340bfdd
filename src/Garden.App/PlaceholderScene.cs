/*
 * Fills the world's base scene with a camera, the backdrop, a title and five flowers. Build is the
 * entry point and calls AddFlower for each flower, which pairs a FlowerRenderer for the look with
 * a Bob for the motion. After that the components run by themselves and nothing here keeps a
 * reference to them.
 */
using System.Numerics;
using Engine;

namespace Garden.App;

/// <summary>Builds the stand-in base scene: scenery, a title and a few bobbing flowers, until the real scenes exist.</summary>
internal static class PlaceholderScene
{
    public const string Title = "Tulla's Garden";

    public static void Build(World world)
    {
        var scene = world.Scenes.BaseScene;
        // Half the reference height at 100 pixels to a unit; a height of 1080 would give 5.4.
        world.CreateObject("Main Camera", scene).AddComponent<Camera>().OrthographicSize = ScreenInfo.ReferenceHeight / 200f;

        var backdrop = world.CreateObject("Backdrop", scene).AddComponent<GardenBackdrop>();
        // Far below the title's 100, leaving room between for the flowers, which set no order
        // here.
        backdrop.SortingOrder = -100;

        var title = world.CreateObject("Title", scene);
        title.Transform.LocalPosition = new Vector3(0, 3.3f, 0);
        var text = title.AddComponent<TitleText>();
        text.Text = Title;
        text.SortingOrder = 100;

        AddFlower(world, scene, "Flower", new Vector2(0, -1.6f), 90, 300, Color.FromBytes(240, 120, 160), 0f);
        AddFlower(world, scene, "Flower Left", new Vector2(-5.2f, -2.6f), 56, 200, Color.FromBytes(170, 130, 230), 1.7f);
        AddFlower(world, scene, "Flower Right", new Vector2(5.0f, -2.2f), 64, 230, Color.FromBytes(255, 160, 90), 3.1f);
        AddFlower(world, scene, "Flower Far Left", new Vector2(-8.0f, -3.0f), 44, 160, Color.FromBytes(255, 220, 110), 4.4f);
        AddFlower(world, scene, "Flower Far Right", new Vector2(7.9f, -3.2f), 40, 150, Color.FromBytes(120, 180, 240), 5.2f);
    }

    /// <summary>
    /// The position is in world units, but radius and stem are in screen pixels. The phase is in
    /// radians and differs per flower so that they do not bob in step.
    /// </summary>
    private static void AddFlower(World world, Scene scene, string name, Vector2 at, float radius, float stem, Color petals, float phase)
    {
        var flower = world.CreateObject(name, scene);
        // Place the flower before Bob starts: Bob takes this as its rest position and rewrites the
        // position from it on every update.
        flower.Transform.LocalPosition = new Vector3(at, 0);
        var look = flower.AddComponent<FlowerRenderer>();
        look.Radius = radius;
        look.StemLength = stem;
        look.Petals = petals;
        var bob = flower.AddComponent<Bob>();
        bob.Phase = phase;
    }
}
