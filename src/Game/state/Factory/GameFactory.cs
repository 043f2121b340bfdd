using System;
using System.Collections.Generic;
using Engine;
using Engine.Animation;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.Factory;

/// <summary>
/// Turns sheet keys into art found by resource path: seed and flower icons, the flower's animator and foliage,
/// imbue decorations and effect templates, falling back to the flower's default colour where a colour has no art;
/// and makes fresh quests from quest templates. Reached through <see cref="instance"/>.
/// </summary>
public partial class GameFactory : Behaviour
{
    public const string SeedIconFolder = "Icon/Seed/";
    public const string FlowerAnimFolder = "Animator/Flower/";
    public const string ImbueFolder = "Prefab/Imbue/";
    public const string EffectsFolder = "Effects/";
    public const string QuestPrefix = "Quests/Quest";

    /// <summary>The factory in use: the last one created; never cleared.</summary>
    public static GameFactory? instance;
    /// <summary>Objects already looked up by <see cref="ShowGameObject"/>, absent ones included.</summary>
    public static readonly Dictionary<string, SceneObject?> GameObjCache = new();

    /// <summary>Set in the scene data; not read by the game.</summary>
    public Sprite? defaultImage;

    protected override void OnCreate() => instance = this;

    public Sprite SeedIcon(FlowerIdentifier id, ColorIdentifier color) =>
        WithDefaultColor(id, color, static (n, c) => LoadIcon(SeedIconFolder + n + "/" + n + c + "_S"));

    public Sprite FlowerIcon(FlowerIdentifier id, ColorIdentifier color) =>
        WithDefaultColor(id, color, static (n, c) => LoadIcon(SeedIconFolder + n + "/" + n + c + "_F"));

    public AnimatorController FlowerAnim(FlowerIdentifier id, ColorIdentifier color) =>
        WithDefaultColor(id, color, static (n, c) =>
        {
            var path = FlowerAnimFolder + n + "/" + n + c;
            return AnimatorControllers.Load(path) ?? throw new MissingAssetException("animator controller", path);
        });

    /// <summary>A new foliage object for the flower in the colour, placed under the parent.</summary>
    public SceneObject Foliage(FlowerIdentifier id, ColorIdentifier color, Transform Parent) =>
        WithDefaultColor(id, color, (n, c) => Instantiate(FlowerAnimFolder + n + "/" + n + c, Parent));

    /// <summary>A new imbue decoration of the flower, placed under the parent; there is no fallback.</summary>
    public SceneObject Imbue(ImbuesIdentifier id, FlowerIdentifier fid, Transform Parent) =>
        Instantiate(ImbueFolder + Row(fid).Name + "/" + id, Parent);

    /// <summary>The resource path of an effect template for the caller to instantiate; null when there is none.</summary>
    public string? Effects(string effectName)
    {
        var path = EffectsFolder + effectName;
        return World.Templates.Contains(path) ? path : null;
    }

    /// <summary>A fresh quest from the template "Quests/Quest" + id; separate calls share nothing.</summary>
    public QuestData Quest(string QuestID)
    {
        var path = QuestPrefix + QuestID;
        // Each load reads the template anew, so the copy never shares records with an earlier one.
        Quest? template;
        // An unreadable template is as lost as a missing one; callers skip it rather than fail half-way.
        try { template = Resources.Load<Quest>(path); }
        catch (System.Text.Json.JsonException e) { Log.Warning($"Quest template {path}: {e.Message}"); throw new MissingAssetException("readable quest template", path); }
        return (template ?? throw new MissingAssetException("quest template", path)).DeepCopy();
    }

    /// <summary>Runs a lookup with the requested colour; on any failure once more with the flower's default colour.</summary>
    private static T WithDefaultColor<T>(FlowerIdentifier id, ColorIdentifier color, Func<string, string, T> load)
    {
        var record = Row(id);
        var n = record.Name.Replace(" ", "");
        try { return load(n, color.ToString()); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var fallback = record.Defaultcolor?.Identifier
                ?? throw new MissingAssetException("default colour", "Flower/" + id);
            return load(n, fallback.ToString());
        }
    }

    private static FlowerRecord Row(FlowerIdentifier id) =>
        id.GetRecord() ?? throw new MissingAssetException("flower row", "Datablocks/Flower/" + id);

    private static Sprite LoadIcon(string path) =>
        Resources.LoadSprite(path) ?? throw new MissingAssetException("sprite", path);

    private SceneObject Instantiate(string path, Transform parent)
    {
        if (!World.Templates.Contains(path)) throw new MissingAssetException("object template", path);
        return World.Templates.Instantiate(path, parent.Object)
            ?? throw new MissingAssetException("object template", path);
    }
}
