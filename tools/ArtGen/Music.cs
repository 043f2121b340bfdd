namespace ArtGen;

/// <summary>
/// The seven music loops: sixteen bars in A A' B A form over a chord progression, with a pad, a bass, an optional
/// arpeggio, a lead melody made from the chords by a seeded walk along a contour, and a soft echo. The tempo is nudged so that the loop is a whole
/// number of ADPCM blocks and the beat grid ends exactly where the loop starts again.
/// </summary>
internal static class Music
{
    public enum Lead { Bell, Marimba, Flute, Pluck }

    public sealed record Song(string Name, int Root, bool Minor, float Bpm, int[] A, int[] B, Lead Lead, bool Arpeggio, int Seed);

    public static readonly Song[] Songs =
    [
        new("BGM_TITLE", 60, false, 92, [0, 5, 3, 4], [3, 4, 2, 5], Lead.Bell, true, 1),
        new("BGM_TOWN", 67, false, 104, [0, 3, 4, 0], [5, 3, 1, 4], Lead.Marimba, false, 2),
        new("BGM_GARDEN", 65, false, 88, [0, 3, 5, 4], [1, 4, 0, 3], Lead.Flute, true, 3),
        new("BGM_SUMMER", 62, false, 112, [0, 4, 5, 3], [3, 0, 4, 4], Lead.Marimba, true, 4),
        new("BGM_LAB", 57, true, 96, [0, 5, 3, 4], [3, 4, 0, 6], Lead.Bell, true, 5),
        new("BGM_SHOP", 58, false, 108, [0, 1, 4, 0], [3, 4, 2, 5], Lead.Pluck, false, 6),
        new("BGM_EXTRA", 63, false, 80, [0, 3, 0, 4], [5, 3, 4, 4], Lead.Flute, true, 7),
    ];

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    public static float[] Render(Song song, int rate)
    {
        const int bars = 16, beatsPerBar = 4;
        var wanted = bars * beatsPerBar * 60f / song.Bpm * rate;
        var samples = (int)MathF.Round(wanted / Wav.SamplesPerBlock) * Wav.SamplesPerBlock;
        var beat = samples / (float)rate / (bars * beatsPerBar);
        var buffer = new float[samples];
        var scale = song.Minor ? MinorScale : MajorScale;
        int Pitch(int degree, int octave)
        {
            var d = ((degree % 7) + 7) % 7;
            var o = (degree - d) / 7;
            return song.Root + scale[d] + 12 * (octave + o);
        }
        var progression = song.A.Concat(song.A).Concat(song.B).Concat(song.A).ToArray();
        var phraseA = Phrase(new Random(song.Seed * 31), song.A, false);
        var phraseA2 = Phrase(new Random(song.Seed * 31), song.A, true);
        var phraseB = Phrase(new Random(song.Seed * 57 + 1), song.B, false, lift: 2);
        var melody = phraseA.Concat(phraseA2.Select(n => n with { Bar = n.Bar + 4 }))
            .Concat(phraseB.Select(n => n with { Bar = n.Bar + 8 }))
            .Concat(phraseA.Select(n => n with { Bar = n.Bar + 12 })).ToList();
        Voice.Wrap = true;
        try
        {
            for (var bar = 0; bar < bars; bar++)
            {
                var chord = progression[bar];
                var t0 = bar * beatsPerBar * beat;
                Voice.Pad(buffer, rate, t0, beatsPerBar * beat, [Note.Hz(Pitch(chord, 0)), Note.Hz(Pitch(chord + 2, 0)), Note.Hz(Pitch(chord + 4, 0))], 0.16f);
                Voice.Bass(buffer, rate, t0, beat * 1.6f, Note.Hz(Pitch(chord, -2)), 0.32f);
                Voice.Bass(buffer, rate, t0 + 2 * beat, beat * 1.6f, Note.Hz(Pitch(bar % 2 == 0 ? chord + 4 : chord, -2)), 0.26f);
                if (song.Arpeggio)
                    for (var e = 0; e < 8; e++)
                    {
                        int[] shape = [0, 2, 4, 7, 4, 2, 0, 2];
                        Voice.Pluck(buffer, rate, t0 + e * beat / 2, Note.Hz(Pitch(chord + shape[e], 0)), e % 2 == 0 ? 0.09f : 0.07f);
                    }
            }
            foreach (var n in melody)
            {
                var start = (n.Bar * beatsPerBar + n.Beat) * beat;
                var f = Note.Hz(Pitch(n.Degree, 1));
                switch (song.Lead)
                {
                    case Lead.Bell: Voice.Bell(buffer, rate, start, f, 0.5f + n.Length * beat * 0.3f, 0.28f); break;
                    case Lead.Marimba: Voice.Marimba(buffer, rate, start, f, 0.34f); break;
                    case Lead.Flute: Voice.Flute(buffer, rate, start, n.Length * beat * 0.9f, f, 0.22f); break;
                    case Lead.Pluck: Voice.Pluck(buffer, rate, start, f, 0.3f); break;
                }
            }
        }
        finally { Voice.Wrap = false; }
        Echo(buffer, (int)(beat * 0.75f * rate), 0.28f);
        return buffer;
    }

    /// <summary>
    /// A feedback echo around the loop: each sample gets the echo of the sample a delay earlier, wrapping at the start,
    /// so the loop stays seamless. A few passes settle the echoes that cross the seam.
    /// </summary>
    private static void Echo(float[] buffer, int delay, float feedback)
    {
        var dry = (float[])buffer.Clone();
        var n = buffer.Length;
        for (var pass = 0; pass < 4; pass++)
            for (var i = 0; i < n; i++)
                buffer[i] = dry[i] + feedback * buffer[(i - delay + n) % n];
    }

    public sealed record MelodyNote(int Bar, float Beat, float Length, int Degree);

    private static readonly float[][] Rhythms =
    [
        [0, 1, 2, 3],
        [0, 1.5f, 2, 3],
        [0, 0.5f, 1, 2],
        [0, 2, 2.5f, 3],
        [0, 1, 1.5f, 2, 3],
    ];

    /// <summary>
    /// A four-bar phrase that follows a contour (one target degree a bar): chord tones near the target on the strong
    /// beats, a step towards the next target between them; the varied phrase ends on the tonic.
    /// </summary>
    public static List<MelodyNote> Phrase(Random rng, int[] chords, bool resolve, int lift = 0)
    {
        int[][] contours = [[2, 4, 5, 2], [4, 2, 3, 1], [2, 3, 6, 4], [5, 4, 2, 1]];
        var contour = contours[rng.Next(contours.Length)];
        var notes = new List<MelodyNote>();
        var degree = contour[0] + lift;
        for (var bar = 0; bar < 4; bar++)
        {
            var target = contour[bar] + lift;
            var rhythm = bar == 3 ? [0f, 1f, 2f] : Rhythms[rng.Next(Rhythms.Length)];
            for (var i = 0; i < rhythm.Length; i++)
            {
                var beat = rhythm[i];
                var next = i + 1 < rhythm.Length ? rhythm[i + 1] : 4f;
                if (beat % 2 == 0)
                {
                    // The chord tone nearest the bar's target, but not the note just played.
                    int[] tones = [chords[bar], chords[bar] + 2, chords[bar] + 4];
                    var candidates = tones.Select(t => Near(t, target)).OrderBy(t => Math.Abs(t - target)).ThenBy(t => t).ToList();
                    degree = candidates[0] != degree || candidates.Count == 1 ? candidates[0] : candidates[1];
                }
                else
                {
                    var towards = (bar < 3 ? contour[bar + 1] + lift : target) - degree;
                    degree += towards > 0 ? 1 : towards < 0 ? -1 : rng.Next(2) == 0 ? 1 : -1;
                }
                degree = Math.Clamp(degree, -2 + lift, 9 + lift);
                if (bar == 3 && i == rhythm.Length - 1) degree = resolve ? Near(0, degree) : Near(chords[3] + 4, degree);
                notes.Add(new MelodyNote(bar, beat, next - beat, degree));
            }
        }
        return notes;
    }

    // The octave of a scale degree closest to a reference degree.
    private static int Near(int degree, int reference)
    {
        var d = ((degree % 7) + 7) % 7;
        var best = d;
        for (var o = -21; o <= 21; o += 7)
            if (Math.Abs(d + o - reference) < Math.Abs(best - reference)) best = d + o;
        return best;
    }
}
