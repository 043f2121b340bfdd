/*
 * Turns controller JSON into a validated controller. Read deserializes the text, then adds
 * parameters, clips, states, the default state and transitions; clips come before states because a
 * state looks its clip up by name. The helpers throw with the clip, track or name at fault, and
 * Read wraps that with the controller's name. Names of states and parameters used by transitions
 * are checked only by the final Validate, so transitions may be listed in any order.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Animation;

/// <summary>Builds an <see cref="AnimatorController"/> from its JSON form; every fault throws <see cref="InvalidDataException"/>.</summary>
internal static class AnimatorControllerReader
{
    private const string AnyState = "*";

    public static AnimatorController Read(string json, string fallbackName)
    {
        AnimatorControllerAsset asset;
        try { asset = Json.Deserialize<AnimatorControllerAsset>(json); }
        catch (JsonException e) { throw new InvalidDataException($"Animator controller '{fallbackName}' is not valid JSON: {e.Message}", e); }
        var controller = new AnimatorController(string.IsNullOrEmpty(asset.name) ? fallbackName : asset.name);
        try
        {
            foreach (var p in asset.parameters ?? []) controller.AddParameter(ReadParameter(p));
            // ToDictionary throws ArgumentException on a repeated clip name, and AddParameter and
            // AddState throw InvalidOperationException on theirs; the catch below turns them all
            // into InvalidDataException.
            var clips = (asset.clips ?? []).Select(ReadClip).ToDictionary(c => c.Name, StringComparer.Ordinal);
            foreach (var s in asset.states ?? []) controller.AddState(s.name, ClipOf(s, clips), s.speed);
            if (!string.IsNullOrEmpty(asset.defaultState)) controller.DefaultState = asset.defaultState;
            foreach (var t in asset.transitions ?? []) AddTransition(controller, t);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or InvalidDataException)
        {
            throw new InvalidDataException($"Animator controller '{controller.Name}': {e.Message}", e);
        }
        // Stays outside the try because Validate already puts the controller's name in its
        // message; inside, the name would appear twice.
        return controller.Validate();
    }

    private static AnimatorParameter ReadParameter(AnimatorControllerAsset.Parameter p)
    {
        var type = ParseName<AnimatorParameterType>(p.type, "parameter type");
        // An absent value leaves the JsonElement Undefined and counts as 0. A number such as 2.5,
        // or one beyond the int range, fails TryGetInt32 and falls through to the throw.
        var value = p.value.ValueKind switch
        {
            JsonValueKind.True => 1,
            JsonValueKind.Number when p.value.TryGetInt32(out var n) => n,
            JsonValueKind.False or JsonValueKind.Undefined or JsonValueKind.Null => 0,
            _ => throw new InvalidDataException($"parameter '{p.name}' has a starting value that is not a bool or a whole number"),
        };
        return new AnimatorParameter(p.name, type, value);
    }

    /// <summary>
    /// A state without a clip name gets null and becomes an empty state, whereas a name that
    /// matches no clip is a fault.
    /// </summary>
    private static AnimationClip? ClipOf(AnimatorControllerAsset.State s, Dictionary<string, AnimationClip> clips)
    {
        if (string.IsNullOrEmpty(s.clip)) return null;
        return clips.TryGetValue(s.clip, out var clip) ? clip : throw new InvalidDataException($"state '{s.name}' names an unknown clip '{s.clip}'");
    }

    private static AnimationClip ReadClip(AnimatorControllerAsset.Clip c)
    {
        var clip = new AnimationClip(c.name, c.loop);
        foreach (var t in c.tracks ?? []) clip.Add(ReadTrack(c.name, t));
        foreach (var s in c.sprites ?? [])
        {
            var track = new SpriteTrack(s.path, s.property) { Duration = s.end };
            foreach (var f in s.frames ?? []) track.Add(new SpriteFrame(f.t, f.sprite ?? ""));
            clip.Add(track);
        }
        foreach (var e in c.events ?? []) clip.AddEvent(e.t, e.name);
        if (c.length is { } length) clip.Length = length;
        return clip;
    }

    private static PropertyTrack ReadTrack(string clip, AnimatorControllerAsset.Track t)
    {
        var where = $"clip '{clip}', track '{t.path}' {t.property}";
        // Null while the property has no registered binding; ToVector then checks only for 1 to 4
        // numbers, so bindings must be registered before reading for the exact count to be
        // enforced.
        var arity = AnimationBindings.Find(t.property)?.Arity;
        Vector4 Value(float[]? v) => ToVector(v, arity, where);
        // Keys win over the tween shorthand; an empty array counts as no keys and falls through to
        // it.
        if (t.keys is { Length: > 0 } keys)
        {
            var track = new PropertyTrack(t.path, t.property, t.fromCurrent);
            foreach (var k in keys) track.Add(new Keyframe(k.t, Value(k.v), ParseEase(k.ease)));
            return track;
        }
        if (t.to == null) throw new InvalidDataException($"{where} has neither keys nor a \"to\" value");
        // Without "from" the track is marked as starting from the current value, which Bind reads
        // off the target; the "to" value is passed as the tween's start so that AddTween still
        // gets one.
        var tween = new PropertyTrack(t.path, t.property, t.fromCurrent || t.from == null);
        var from = t.from == null ? Value(t.to) : Value(t.from);
        return tween.AddTween(from, Value(t.to), t.duration, ParseEase(t.ease), t.delay);
    }

    /// <summary>
    /// Missing components become 0: [5] for an unregistered property gives (5, 0, 0, 0), while
    /// three numbers for a property of arity 2 throw.
    /// </summary>
    private static Vector4 ToVector(float[]? v, int? arity, string where)
    {
        if (v is not { Length: >= 1 and <= 4 }) throw new InvalidDataException($"{where} has a value that is not 1 to 4 numbers");
        if (arity is > 0 && v.Length != arity) throw new InvalidDataException($"{where} takes {arity} numbers, not {v.Length}");
        return new Vector4(v[0], v.Length > 1 ? v[1] : 0, v.Length > 2 ? v[2] : 0, v.Length > 3 ? v[3] : 0);
    }

    private static void AddTransition(AnimatorController controller, AnimatorControllerAsset.Transition t)
    {
        // The controller runs this before it lists the transition, so an unknown condition mode
        // throws without adding a half-configured one. The threshold is passed on for every mode,
        // though If and IfNot ignore it.
        void Configure(AnimatorTransition x)
        {
            foreach (var c in t.conditions ?? []) x.When(c.parameter, ParseName<ConditionMode>(c.mode, "condition mode"), c.threshold);
            x.ExitTime = t.exitTime;
            x.CanTransitionToSelf = t.canTransitionToSelf;
        }
        if (t.from == AnyState) controller.AddAnyStateTransition(t.to, Configure);
        else controller.AddTransition(t.from, t.to, Configure);
    }

    private static Easing ParseEase(string? name) => string.IsNullOrEmpty(name) ? Easing.Linear : ParseName<Easing>(name, "easing");

    /// <summary>
    /// Enum.TryParse also accepts numeric text and would return a value with no defined name for
    /// something like "99", so integers are refused first. Case is ignored: "bool" reads as Bool.
    /// </summary>
    private static T ParseName<T>(string name, string what) where T : struct, Enum =>
        !int.TryParse(name, out _) && Enum.TryParse<T>(name, ignoreCase: true, out var value)
            ? value
            : throw new InvalidDataException($"'{name}' is not a known {what}");
}
