using System;
using Engine;

public partial class AudioManager
{
    /// <summary>The fields music and effect entries share, in this order.</summary>
    public abstract class Entry
    {
        /// <summary>The key: "BGM_" for music, "SFX_" for effects.</summary>
        public string name = "";
        public AudioClip? clip;
        /// <summary>The source's volume until the profile's volumes are applied.</summary>
        public float volume = 1f;
        /// <summary>Made for the entry when the manager is created.</summary>
        [NonSerialized] public AudioSource? source;
        public bool loop;
    }

    /// <summary>A music entry; it loops unless told otherwise.</summary>
    public sealed class BGM : Entry
    {
        public BGM() => loop = true;
    }

    /// <summary>An effect entry; it plays once unless told otherwise.</summary>
    public sealed class SFX : Entry
    {
    }
}
