/*
 * Each template pairs a resource path with a builder, and Register adds only the pairs the world
 * does not hold yet, so it can be called repeatedly. Puff builds the bursts and FloatingText the
 * texts. Both put a DamageText on the root object.
 */
using Engine;

namespace Garden.Scenes;

/// <summary>The object templates the garden instantiates by resource path: the plots' effects and floating texts.</summary>
public static class GardenTemplates
{
    /// <summary>
    /// These strings are the lookup keys, and their last segment is also the name of the object
    /// built.
    /// </summary>
    public const string Uproot = "Effects/uproot";
    public const string ExpText = "Effects/expText";
    public const string Coins = "Effects/coins";
    public const string CoinsText = "Effects/coinsText";
    public const string ItemText = "Effects/ItemText";

    /// <summary>Registers the templates that are not registered yet.</summary>
    public static void Register(World world)
    {
        // The last three numbers are count, spread and rise: coins have fewer pieces than uproot
        // (7 against 10) and less spread, but rise 90 instead of 30.
        Add(world, Uproot, () => Puff(world, "uproot", Color.FromBytes(150, 110, 70, 230), 10, 100, 30));
        Add(world, Coins, () => Puff(world, "coins", Color.FromBytes(255, 200, 60), 7, 70, 90));
        Add(world, ExpText, () => FloatingText(world, "expText", Color.FromBytes(120, 70, 200)));
        Add(world, CoinsText, () => FloatingText(world, "coinsText", Color.FromBytes(230, 160, 20)));
        Add(world, ItemText, () => FloatingText(world, "ItemText", Color.FromBytes(60, 120, 50)));
    }

    private static void Add(World world, string path, System.Func<SceneObject> build)
    {
        if (!world.Templates.Contains(path)) world.Templates.Register(path, build);
    }

    private static SceneObject Puff(World world, string name, Color colour, int count, float spread, float rise)
    {
        var o = world.CreateObject(name);
        var puff = o.AddComponent<EffectPuff>();
        puff.Color = colour;
        puff.Count = count;
        puff.Spread = spread;
        puff.Rise = rise;
        puff.SortingOrder = 50;
        o.AddComponent<DamageText>();
        return o;
    }

    /// <summary>
    /// The text sits on a child and the body on the root, so moving the root carries the text
    /// along.
    /// </summary>
    private static SceneObject FloatingText(World world, string name, Color colour)
    {
        var o = world.CreateObject(name);
        o.AddComponent<Body2D>();
        var text = world.CreateObject("Text", o).AddComponent<TextRenderer>();
        text.Size = 0.45f;
        text.Color = colour;
        // Above the puffs at 50, so a text stays readable over a burst.
        text.SortingOrder = 60;
        o.AddComponent<DamageText>();
        return o;
    }
}
