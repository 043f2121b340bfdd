/*
 * Synthesises sounds as float samples and passes them on as WAV data. Make takes each effect's
 * delegate from Effects, which uses Render to allocate a buffer and the Voice methods to mix notes
 * into it; songs come rendered from Music. Each voice describes its note as a function of the time
 * since that note began and hands it to Voice.Add, which does the writing. Notes add up without a
 * limit, so Normalize has to run after mixing and after Fade, to set the loudness and bound the
 * peaks. Voice.Wrap is shared static state that decides whether a note running past the end is cut
 * or folded back.
 */
namespace ArtGen;

/// <summary>
/// The twelve sound effects (44.1 kHz mono 16-bit WAV) and seven music loops (22.05 kHz mono IMA ADPCM WAV), all
/// synthesised: bell, marimba, pluck, pad, flute and bass voices placed on a beat grid. Loops wrap notes that ring
/// past the end back to the start, so that they join without a seam.
/// </summary>
internal static class Sounds
{
    public const int EffectRate = 44100, MusicRate = 22050;

    public static void Make()
    {
        foreach (var (name, make) in Effects())
        {
            var buffer = make();
            Fade(buffer, EffectRate, 0.004f, 0.03f);
            Normalize(buffer, 0.12f, 0.7f);
            Out.Bytes("Sounds/" + name, ".wav", Wav.Pcm16(buffer, EffectRate));
        }
        foreach (var song in Music.Songs)
        {
            var buffer = Music.Render(song, MusicRate);
            // Loops get no Fade: a dip at both ends would be heard at each repeat, where the end
            // has to run straight into the start.
            Normalize(buffer, 0.125f, 0.85f);
            Out.Bytes("Sounds/" + song.Name, ".wav", Wav.ImaAdpcm(buffer, MusicRate));
        }
    }

    /// <summary>
    /// Yields delegates, so an effect is synthesised only when Make calls it. The effects need
    /// Voice.Wrap to be false: a bell with decay 0.3 asks for 1.5 s, but SFX_OK has 0.45 s, so
    /// Voice.Add cuts the rest and Fade smooths the cut.
    /// </summary>
    private static IEnumerable<(string, Func<float[]>)> Effects()
    {
        yield return ("SFX_TAP", () => Render(0.09f, (b, r) => Voice.Add(b, r, 0, 0.08f, t => Voice.Sweep(t, 1050, 720, 0.05f) * Voice.Env(t, 0.002f, 0.025f))));
        yield return ("SFX_OK", () => Render(0.45f, (b, r) =>
        {
            Voice.Bell(b, r, 0, Note.Hz(84), 0.3f, 0.6f);
            Voice.Bell(b, r, 0.09f, Note.Hz(91), 0.35f, 0.6f);
        }));
        yield return ("SFX_BAG", () => Render(0.32f, (b, r) =>
        {
            Voice.Noise(b, r, 0, 0.22f, 0.35f, 2400, 11);
            Voice.Add(b, r, 0.02f, 0.2f, t => Voice.Sweep(t, 300, 170, 0.15f) * Voice.Env(t, 0.003f, 0.06f) * 0.8f);
        }));
        yield return ("SFX_KACHING", () => Render(0.9f, (b, r) =>
        {
            Voice.Noise(b, r, 0, 0.05f, 0.4f, 6000, 5);
            Voice.Bell(b, r, 0.03f, Note.Hz(100), 0.7f, 0.45f, inharmonic: true);
            Voice.Bell(b, r, 0.1f, Note.Hz(107), 0.75f, 0.45f, inharmonic: true);
        }));
        yield return ("SFX_QUESTCOMPLETE", () => Render(1.6f, (b, r) =>
        {
            int[] notes = [72, 76, 79, 84];
            for (var i = 0; i < notes.Length; i++) Voice.Bell(b, r, i * 0.12f, Note.Hz(notes[i]), i == 3 ? 1.1f : 0.6f, 0.5f);
            Voice.Pad(b, r, 0.36f, 1.1f, [Note.Hz(60), Note.Hz(64), Note.Hz(67)], 0.18f);
        }));
        yield return ("SFX_LEVELUP", () => Render(1.9f, (b, r) =>
        {
            int[] notes = [67, 72, 76, 79, 84, 88];
            for (var i = 0; i < notes.Length; i++) Voice.Marimba(b, r, i * 0.08f, Note.Hz(notes[i]), 0.5f);
            Voice.Bell(b, r, 0.5f, Note.Hz(91), 1.2f, 0.45f);
            Voice.Pad(b, r, 0.45f, 1.2f, [Note.Hz(60), Note.Hz(67), Note.Hz(72), Note.Hz(76)], 0.2f);
            Voice.Sparkle(b, r, 0.5f, 1.2f, 23);
        }));
        yield return ("SFX_UPROOT", () => Render(0.5f, (b, r) =>
        {
            Voice.Add(b, r, 0, 0.3f, t => Voice.Sweep(t, 180, 70, 0.25f) * Voice.Env(t, 0.004f, 0.09f));
            Voice.Noise(b, r, 0.02f, 0.3f, 0.4f, 1400, 3);
            Voice.Add(b, r, 0.12f, 0.2f, t => Voice.Sweep(t, 500, 900, 0.1f) * Voice.Env(t, 0.002f, 0.05f) * 0.4f);
        }));
        yield return ("SFX_PLANT", () => Render(0.4f, (b, r) =>
        {
            Voice.Add(b, r, 0, 0.3f, t => Voice.Sweep(t, 140, 90, 0.2f) * Voice.Env(t, 0.003f, 0.08f));
            Voice.Noise(b, r, 0, 0.12f, 0.25f, 900, 7);
            Voice.Add(b, r, 0.1f, 0.15f, t => Voice.Sweep(t, 620, 880, 0.06f) * Voice.Env(t, 0.002f, 0.04f) * 0.5f);
        }));
        yield return ("SFX_WATER", () => Render(0.9f, (b, r) =>
        {
            // The fixed seed repeats the same droplets on each run. A turn draws the pitch first
            // and the start jitter second, so an extra or reordered draw changes the droplets
            // after it.
            var rng = new Random(17);
            for (var i = 0; i < 9; i++)
            {
                var f0 = 500 + (float)rng.NextDouble() * 500;
                Voice.Add(b, r, i * 0.07f + (float)rng.NextDouble() * 0.03f, 0.12f, t => Voice.Sweep(t, f0, f0 * 1.8f, 0.06f) * Voice.Env(t, 0.003f, 0.03f) * 0.6f);
            }
            Voice.Noise(b, r, 0, 0.75f, 0.12f, 3000, 9);
        }));
        yield return ("SFX_GROW", () => Render(0.8f, (b, r) =>
        {
            // The pitch is the slope of the phase 300t + 500t², that is 300 + 1000t: it climbs
            // from 300 Hz to 900 Hz at 0.6 s, with a 6 Hz wobble on top.
            Voice.Add(b, r, 0, 0.6f, t => MathF.Sin(MathF.Tau * (300 * t + 500 * t * t) + 0.3f * MathF.Sin(MathF.Tau * 6 * t)) * Voice.Env(t, 0.03f, 0.2f, 0.6f) * 0.6f);
            Voice.Sparkle(b, r, 0.3f, 0.45f, 31);
        }));
        yield return ("SFX_CATCH", () => Render(1.0f, (b, r) =>
        {
            Voice.Noise(b, r, 0, 0.35f, 0.2f, 4000, 13);
            Voice.Sparkle(b, r, 0.05f, 0.8f, 41);
            Voice.Bell(b, r, 0.2f, Note.Hz(96), 0.6f, 0.35f);
        }));
        yield return ("SFX_EXP", () => Render(0.55f, (b, r) =>
        {
            Voice.Bell(b, r, 0, Note.Hz(88), 0.45f, 0.5f);
            Voice.Bell(b, r, 0.06f, Note.Hz(95), 0.4f, 0.35f);
        }));
    }

    private static float[] Render(float seconds, Action<float[], int> draw)
    {
        var buffer = new float[(int)(seconds * EffectRate)];
        draw(buffer, EffectRate);
        return buffer;
    }

    /// <summary>Short fades at both ends so that no effect starts or stops with a click.</summary>
    public static void Fade(float[] b, int rate, float inSeconds, float outSeconds)
    {
        var fi = (int)(inSeconds * rate);
        var fo = (int)(outSeconds * rate);
        // The first and last samples are multiplied by 0, and the gain climbs linearly inwards. At
        // 44100 Hz, 0.004 s makes 176 samples; the check against b.Length allows a buffer shorter
        // than its fade.
        for (var i = 0; i < fi && i < b.Length; i++) b[i] *= i / (float)fi;
        for (var i = 0; i < fo && i < b.Length; i++) b[b.Length - 1 - i] *= i / (float)fo;
    }

    /// <summary>Scales to a target RMS, then softly limits peaks below the ceiling.</summary>
    public static void Normalize(float[] b, float rms, float ceiling)
    {
        double sum = 0;
        foreach (var s in b) sum += s * s;
        // Max avoids dividing by zero for an empty buffer, which then returns below just as
        // silence does, before the gain would divide by 0.
        var current = Math.Sqrt(sum / Math.Max(1, b.Length));
        if (current <= 0) return;
        var gain = (float)(rms / current);
        // Tanh leaves small samples almost alone and bends large ones: with ceiling 0.7, a scaled
        // 0.07 stays about 0.07 while 0.7 becomes 0.53. The bending leaves the final RMS a little
        // under the target.
        for (var i = 0; i < b.Length; i++) b[i] = ceiling * MathF.Tanh(b[i] * gain / ceiling);
    }
}

internal static class Note
{
    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}

/// <summary>The synthesiser voices: each adds one note into a buffer at a start time, wrapping past the end when asked.</summary>
internal static class Voice
{
    public static bool Wrap;

    /// <summary>
    /// Mixes by adding, so notes may overlap. The wave function gets the seconds since the note
    /// began and is called once per sample in rising order, which Noise relies on for its filter
    /// state. The start must not be negative, as it becomes an index.
    /// </summary>
    public static void Add(float[] b, int rate, float start, float length, Func<float, float> wave)
    {
        var s0 = (int)(start * rate);
        var n = (int)(length * rate);
        for (var i = 0; i < n; i++)
        {
            var at = s0 + i;
            // With 1000 samples, a note from 900 lasting 200 puts its sample 100 at index 0. The
            // modulo also folds a note longer than the whole buffer.
            if (at >= b.Length) { if (!Wrap) break; at %= b.Length; }
            b[at] += wave(i / (float)rate);
        }
    }

    /// <summary>Attack, then exponential decay; with a sustain time, a flat hold before the decay.</summary>
    public static float Env(float t, float attack, float decay, float hold = 0)
    {
        if (t < attack) return t / attack;
        var d = t - attack - hold;
        // The decay is a time constant, not a length: after the hold, the level falls to about 37%
        // in that many seconds.
        return d < 0 ? 1 : MathF.Exp(-d / decay);
    }

    /// <summary>
    /// Integrates the moving frequency into a phase, because sin(frequency × t) would give a wrong
    /// pitch while the frequency changes. After the glide the phase goes on from the value it
    /// reached, so the wave has no jump. Both frequencies must be positive and must differ, as
    /// equal ones make k 0 and the division 0/0.
    /// </summary>
    public static float Sweep(float t, float from, float to, float time)
    {
        // Phase of an exponential glide from one frequency to another.
        var k = MathF.Log(to / from) / time;
        var phase = t < time ? from * (MathF.Exp(k * t) - 1) / k : from * (MathF.Exp(k * time) - 1) / k + to * (t - time);
        return MathF.Sin(MathF.Tau * phase);
    }

    public static void Bell(float[] b, int rate, float start, float f, float decay, float amp, bool inharmonic = false)
    {
        var (p2, p3) = inharmonic ? (2.76f, 5.4f) : (2f, 3f);
        // Five time constants leave under 1% of the level, so the end isn't heard as a cut. The
        // upper partials have a faster decay of their own on top, which makes the strike bright
        // and the ring plain.
        Add(b, rate, start, decay * 5, t =>
            amp * Env(t, 0.002f, decay) * (MathF.Sin(MathF.Tau * f * t) + 0.35f * MathF.Sin(MathF.Tau * f * p2 * t) * MathF.Exp(-t / (decay * 0.4f))
                                            + 0.12f * MathF.Sin(MathF.Tau * f * p3 * t) * MathF.Exp(-t / (decay * 0.2f))));
    }

    public static void Marimba(float[] b, int rate, float start, float f, float amp) =>
        Add(b, rate, start, 1.4f, t => amp * Env(t, 0.002f, 0.28f) * (MathF.Sin(MathF.Tau * f * t) + 0.25f * MathF.Sin(MathF.Tau * f * 4 * t) * MathF.Exp(-t / 0.05f)));

    public static void Pluck(float[] b, int rate, float start, float f, float amp) =>
        Add(b, rate, start, 2f, t => amp * Env(t, 0.003f, 0.45f) * (MathF.Sin(MathF.Tau * f * t) + 0.45f * MathF.Sin(MathF.Tau * f * 2 * t) * MathF.Exp(-t / 0.2f)
                                                                    + 0.2f * MathF.Sin(MathF.Tau * f * 3 * t) * MathF.Exp(-t / 0.1f)));

    public static void Flute(float[] b, int rate, float start, float length, float f, float amp) =>
        Add(b, rate, start, length + 0.4f, t =>
        {
            // Holds the level until the length is over, then releases with a 0.1 s constant; the
            // extra 0.4 s given to Add leaves room for that tail.
            var env = (t < 0.06f ? t / 0.06f : 1) * (t > length ? MathF.Exp(-(t - length) / 0.1f) : 1);
            var vib = 0.004f * MathF.Sin(MathF.Tau * 5 * t) * MathF.Min(1, t * 2);
            var ph = MathF.Tau * f * t * (1 + vib);
            return amp * env * (MathF.Sin(ph) + 0.12f * MathF.Sin(2 * ph));
        });

    public static void Bass(float[] b, int rate, float start, float length, float f, float amp) =>
        Add(b, rate, start, length + 0.3f, t =>
        {
            var env = Env(t, 0.01f, 0.9f) * (t > length ? MathF.Exp(-(t - length) / 0.06f) : 1);
            return amp * env * (MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * 2 * f * t));
        });

    public static void Pad(float[] b, int rate, float start, float length, float[] freqs, float amp) =>
        Add(b, rate, start, length + 0.8f, t =>
        {
            var env = MathF.Min(1, t / 0.35f) * (t > length ? MathF.Exp(-(t - length) / 0.3f) : 1);
            var s = 0f;
            // The copy detuned by 0.4% drifts against the first tone and makes a slow beat, about
            // 1 Hz for a tone of 262 Hz.
            foreach (var f in freqs) s += MathF.Sin(MathF.Tau * f * t) + 0.6f * MathF.Sin(MathF.Tau * f * 1.004f * t + 1) + 0.15f * MathF.Sin(MathF.Tau * f * 2 * t);
            return amp * env * s / freqs.Length;
        });

    /// <summary>Filtered noise: a one-pole low-pass of white noise with a fast decay.</summary>
    public static void Noise(float[] b, int rate, float start, float length, float amp, float cutoff, int seed)
    {
        var rng = new Random(seed);
        // A cutoff of 2400 Hz at 44100 Hz gives about 0.29, so y moves 29% of the way towards each
        // new random value; a lower cutoff makes it slower and duller.
        var a = 1 - MathF.Exp(-MathF.Tau * cutoff / rate);
        var y = 0f;
        Add(b, rate, start, length, t =>
        {
            y += a * ((float)rng.NextDouble() * 2 - 1 - y);
            return amp * y * Env(t, 0.003f, length * 0.3f);
        });
    }

    /// <summary>A shimmer of short high bell notes at random moments.</summary>
    public static void Sparkle(float[] b, int rate, float start, float length, int seed)
    {
        var rng = new Random(seed);
        int[] scale = [84, 88, 91, 93, 96, 100];
        for (var i = 0; i < 10; i++)
            Bell(b, rate, start + (float)rng.NextDouble() * length, Note.Hz(scale[rng.Next(scale.Length)]), 0.18f, 0.12f);
    }
}
