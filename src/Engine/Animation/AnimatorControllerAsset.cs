using System.Text.Json;

namespace Engine.Animation;

/// <summary>
/// The JSON form of a controller: parameters, clips (keyframe tracks or from/to tweens, sprite frames, events),
/// states naming their clips, a default state and transitions ("from": "*" for any state). Names of easings,
/// parameter types and condition modes are written as text.
/// </summary>
internal sealed class AnimatorControllerAsset
{
    public string? name;
    public Parameter[]? parameters;
    public string? defaultState;
    public Clip[]? clips;
    public State[]? states;
    public Transition[]? transitions;

    internal sealed class Parameter
    {
        public string name = "";
        public string type = "Bool";
        /// <summary>Starting value: true or false for a bool, a whole number for an integer.</summary>
        public JsonElement value;
    }

    internal sealed class Clip
    {
        public string name = "";
        public bool loop;
        /// <summary>Seconds of one play; the latest key when absent.</summary>
        public float? length;
        public Track[]? tracks;
        public Sprites[]? sprites;
        public Event[]? events;
    }

    internal sealed class Track
    {
        public string path = "";
        public string property = "";
        public bool fromCurrent;
        public Key[]? keys;
        // Tween shorthand, used when there are no keys; without "from" the tween starts where the property is.
        public float[]? from;
        public float[]? to;
        public float duration;
        public float delay;
        public string? ease;
    }

    internal sealed class Key
    {
        public float t;
        public float[]? v;
        public string? ease;
    }

    internal sealed class Sprites
    {
        public string path = "";
        public string property = AnimationProperty.Sprite;
        /// <summary>When the last frame ends.</summary>
        public float end;
        public Frame[]? frames;
    }

    internal sealed class Frame
    {
        public float t;
        public string? sprite;
    }

    internal sealed class Event
    {
        public float t;
        public string name = "";
    }

    internal sealed class State
    {
        public string name = "";
        public string? clip;
        public float speed = 1f;
    }

    internal sealed class Transition
    {
        /// <summary>The source state; "*" for any state.</summary>
        public string from = "";
        public string to = "";
        public Condition[]? conditions;
        public float? exitTime;
        public bool canTransitionToSelf;
    }

    internal sealed class Condition
    {
        public string parameter = "";
        public string mode = nameof(ConditionMode.If);
        public int threshold;
    }
}
