using System;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Garden.Scenes;

/// <summary>Soft shapes made of rounded rectangles, for scenery drawn before (or beneath) its pictures.</summary>
public static class Shapes
{
    /// <summary>A rounded shape centred on a point of its parent, in the parent's top-left coordinates.</summary>
    public static Image Blob(SceneObject parent, string name, Vector2 centre, Vector2 size, Color color, float? radius = null)
    {
        var image = UiFactory.Panel(parent, name, size, color, radius ?? MathF.Min(size.X, size.Y) / 2);
        image.RectTransform.Place(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A shape placed at an anchor of its parent, with its pivot at the same point unless given.</summary>
    public static Image At(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, Vector2? pivot = null)
    {
        var image = UiFactory.Panel(parent, name, size, color, radius);
        image.RectTransform.Place(anchor, position, size, pivot ?? anchor);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Horizontal bands from one colour to another, standing in for a gradient.</summary>
    public static void Bands(SceneObject parent, string name, float top, float height, Color from, Color to, int count)
    {
        var band = height / count;
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0 : i / (float)(count - 1);
            var c = new Color(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
            At(parent, $"{name} {i}", Vector2.Zero, new Vector2(0, top + i * band), new Vector2(ScreenInfo.ReferenceWidth, band + 1), c, 0, Vector2.Zero);
        }
    }

    /// <summary>A cloud: three puffs on a flat base.</summary>
    public static void Cloud(SceneObject parent, string name, Vector2 centre, float width, float alpha = 0.95f)
    {
        var c = Color.White.WithAlpha(alpha);
        Blob(parent, name + " Base", centre + new Vector2(0, width * 0.08f), new Vector2(width, width * 0.28f), c);
        Blob(parent, name + " Puff", centre + new Vector2(-width * 0.18f, -width * 0.02f), new Vector2(width * 0.42f, width * 0.36f), c);
        Blob(parent, name + " Top", centre + new Vector2(width * 0.1f, -width * 0.1f), new Vector2(width * 0.46f, width * 0.44f), c);
    }

    /// <summary>A five-petalled flower on a stem, its bloom centred on a point.</summary>
    public static void Flower(SceneObject parent, string name, Vector2 bloom, float size, Color petals, float stem = 0)
    {
        if (stem > 0)
        {
            At(parent, name + " Stem", Vector2.Zero, bloom + new Vector2(0, stem / 2), new Vector2(size * 0.14f, stem), Color.FromBytes(78, 142, 70), size * 0.07f, new Vector2(0.5f, 0.5f));
            Blob(parent, name + " Leaf", bloom + new Vector2(size * 0.3f, stem * 0.6f), new Vector2(size * 0.5f, size * 0.24f), Color.FromBytes(96, 164, 82));
        }
        var petal = size * 0.52f;
        for (var i = 0; i < 5; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.Tau / 5;
            Blob(parent, $"{name} Petal {i}", bloom + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * 0.3f, new Vector2(petal, petal), petals);
        }
        Blob(parent, name + " Heart", bloom, new Vector2(size * 0.36f, size * 0.36f), Color.FromBytes(255, 214, 92));
    }

    /// <summary>A bush of three round clumps, its middle on a point.</summary>
    public static void Bush(SceneObject parent, string name, Vector2 centre, float width)
    {
        var dark = Color.FromBytes(84, 152, 78);
        Blob(parent, name + " Left", centre + new Vector2(-width * 0.3f, width * 0.08f), new Vector2(width * 0.5f, width * 0.42f), dark);
        Blob(parent, name + " Right", centre + new Vector2(width * 0.3f, width * 0.08f), new Vector2(width * 0.5f, width * 0.42f), dark);
        Blob(parent, name + " Middle", centre - new Vector2(0, width * 0.04f), new Vector2(width * 0.6f, width * 0.52f), Color.FromBytes(98, 168, 88));
        Blob(parent, name + " Light", centre - new Vector2(width * 0.08f, width * 0.14f), new Vector2(width * 0.24f, width * 0.16f), Color.FromBytes(130, 194, 112));
    }

    /// <summary>A round tree with a trunk, standing on a point.</summary>
    public static void Tree(SceneObject parent, string name, Vector2 foot, float size, bool shadow = true)
    {
        if (shadow) Blob(parent, name + " Shadow", foot + new Vector2(0, 4), new Vector2(size * 0.9f, size * 0.2f), Color.Black.WithAlpha(0.12f));
        At(parent, name + " Trunk", Vector2.Zero, foot - new Vector2(0, size * 0.22f), new Vector2(size * 0.18f, size * 0.44f), Color.FromBytes(130, 90, 60), size * 0.06f, new Vector2(0.5f, 0.5f));
        Blob(parent, name + " Crown", foot - new Vector2(0, size * 0.72f), new Vector2(size, size * 0.9f), Color.FromBytes(80, 148, 74));
        Blob(parent, name + " Light", foot - new Vector2(size * 0.14f, size * 0.86f), new Vector2(size * 0.46f, size * 0.4f), Color.FromBytes(112, 178, 96));
    }
}
