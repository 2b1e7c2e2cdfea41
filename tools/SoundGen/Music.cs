/*
 * Turns short text scores into seamless music loops. Render finds the song, lets Band write the
 * accompaniment from the chord names and Tune write the melody into a buffer of its own, so that
 * the melody alone gets reverb. It then sums both, folds the tail onto the start, filters and
 * levels. Band and Tune draw from one generator in turn, so their order affects the result. Chord
 * and Midi translate names to numbers through the shared NoteNames table.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>
/// The five music loops. Each is written as chords and a tune, played by a small band, and
/// rendered with its tail (echo and ringing notes) folded back onto its start, so the loop's
/// end runs into its beginning without a seam.
/// </summary>
internal static class Music
{
    /// <summary>
    /// Style selects the instruments in both Band and Tune. Lively is handled by the default
    /// branches, so a new value would play as Lively until it gets its own case.
    /// </summary>
    private enum Style { Calm, Cheerful, Lively }

    /// <summary>
    /// Each chord lasts one bar, so the number of chords sets the loop length. The tune is a list
    /// of note:beats tokens parted by spaces, with r for a rest. Nothing checks that its beats add
    /// up to chords times beatsPerBar; music_menu has 8 * 3 = 24.
    /// </summary>
    private sealed record Song(string name, double bpm, int beatsPerBar, string[] chords, string tune, Style style, double peak);

    private static readonly Song[] Songs =
    [
        new("music_menu", 84, 3, ["F", "Dm", "Bb", "C", "F", "Am", "Bb", "C"],
            "A5:2 C6:1 | D6:2 A5:1 | F5:1 G5:1 A5:1 | G5:3 | A5:2 C6:1 | E6:2 C6:1 | D6:1 C6:1 A5:1 | G5:2 r:1", Style.Calm, 0.7),
        new("music_level", 112, 4, ["C", "G", "Am", "F", "C", "G", "F", "G"],
            "E5:1 G5:1 C6:1.5 B5:0.5 | D6:1 B5:1 G5:2 | A5:1 C6:1 E6:1 D6:1 | C6:1 A5:1 F5:2 | " +
            "E5:0.5 F5:0.5 G5:1 C6:1 E6:1 | D6:1.5 C6:0.5 B5:1 G5:1 | A5:1 C6:1 F6:1 E6:1 | D6:2 B5:1 G5:1", Style.Cheerful, 0.7),
        new("music_level_combo", 132, 4, ["D", "A", "Bm", "G", "D", "A", "G", "A"],
            "F#5:1 A5:1 D6:1.5 C#6:0.5 | E6:1 C#6:1 A5:2 | B5:1 D6:1 F#6:1 E6:1 | D6:1 B5:1 G5:2 | " +
            "F#5:0.5 G5:0.5 A5:1 D6:1 F#6:1 | E6:1.5 D6:0.5 C#6:1 A5:1 | B5:1 D6:1 G6:1 F#6:1 | E6:2 C#6:1 A5:1", Style.Lively, 0.7),
        new("music_dare", 116, 4, ["Am", "F", "C", "G", "Am", "F", "E", "E"],
            "A5:1 C6:1 E6:1.5 D6:0.5 | C6:1 A5:1 F5:2 | G5:1 C6:1 E6:1 G6:1 | F6:1 D6:1 B5:2 | " +
            "A5:0.5 B5:0.5 C6:1 E6:1 A6:1 | G6:1.5 F6:0.5 E6:1 C6:1 | G#5:1 B5:1 E6:1 D6:1 | B5:2 G#5:1 E5:1", Style.Cheerful, 0.7),
        new("music_dare_combo", 140, 4, ["Am", "F", "C", "G", "Am", "F", "E", "E"],
            "A5:1 C6:1 E6:1.5 D6:0.5 | C6:1 A5:1 F5:2 | G5:1 C6:1 E6:1 G6:1 | F6:1 D6:1 B5:2 | " +
            "A5:0.5 B5:0.5 C6:1 E6:1 A6:1 | G6:1.5 F6:0.5 E6:1 C6:1 | G#5:1 B5:1 E6:1 D6:1 | B5:2 G#5:1 E5:1", Style.Lively, 0.7),
    ];

    /// <summary>The track names, in a fixed order.</summary>
    public static IEnumerable<string> Names => Songs.Select(s => s.name);

    /// <summary>Renders one loop: exactly its bars long, its tail folded onto its start.</summary>
    public static float[] Render(string name)
    {
        var song = Songs.Single(s => s.name == name);
        var beat = 60 / song.bpm;
        var bars = song.chords.Length;
        // Rounded to whole samples once for the entire loop, so no error builds up per bar.
        // music_menu lasts 24 * 60 / 84, about 17.14 s.
        var loop = (int)Math.Round(bars * song.beatsPerBar * beat * Rate);
        const double tail = 3.0;
        var b = new float[loop + (int)(tail * Rate)];
        // A fixed seed per song keeps the render repeatable.
        var rng = new Rng((ulong)name.Length * 7919);
        Band(b, song, beat, rng);
        var melody = new float[b.Length];
        Tune(melody, song, beat, rng);
        // Apply returns the dry melody with the room already mixed in, so adding wet to b brings
        // in the tune itself too. Adding melody as well would double it.
        var wet = Reverb.Apply(melody, song.style == Style.Calm ? 0.5 : 0.3, 0.8, 0.4);
        for (var i = 0; i < b.Length; i++) b[i] += wet[i];
        var o = new float[loop];
        // Sample loop + 5 lands on o[5], so what still rings after the last bar sounds under the
        // first one when the loop repeats.
        for (var i = 0; i < b.Length; i++) o[i % loop] += b[i];
        var hp = Biquad.High(30);
        // Two passes of the high-pass over the loop, keeping the second, so the filter's state at the start is the one of the end.
        var tmp = new float[loop];
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < loop; i++) tmp[i] = (float)hp.Process(o[i]);
        // Normalise is used instead of Finish because trimming or fading the end would change the
        // loop length and open a gap at the seam.
        return Level.Normalise(tmp, song.peak);
    }

    private static void Band(float[] b, Song s, double beat, Rng r)
    {
        var bar = beat * s.beatsPerBar;
        for (var k = 0; k < s.chords.Length; k++)
        {
            var t0 = k * bar;
            var (root, third, fifth) = Chord(s.chords[k]);
            // Pad: the chord around middle C, held for the bar.
            foreach (var n in new[] { root + 60, third + 60, fifth + 60 })
                Pad(b, t0, bar * 0.98, Hz(n), s.style == Style.Calm ? 0.16 : 0.1, s.style == Style.Calm ? 1100 : 1600);
            // Keeps the bass in one low range by dropping roots above F an octave: C (0) gives 48,
            // F (5) gives 53, but G (7) gives 43.
            var bass = Hz(root + 36 + (root > 5 ? -12 : 0) + 12);
            switch (s.style)
            {
                case Style.Calm:
                    Bass(b, t0, bar * 0.9, bass, 0.45);
                    // A harp: the chord broken upwards in eighths.
                    int[] arp = [root + 60, fifth + 60, third + 72, fifth + 72, third + 72, fifth + 60];
                    // Six notes fill a bar of three beats exactly once; the modulo repeats the
                    // pattern if a bar has more eighths.
                    for (var e = 0; e < s.beatsPerBar * 2; e++) Pluck(b, t0 + e * beat / 2, Hz(arp[e % arp.Length]), 0.28, r, 1.2, 0.35);
                    for (var q = 0; q < s.beatsPerBar; q++) Shaker(b, t0 + q * beat + beat / 2, 0.05, r);
                    break;
                case Style.Cheerful:
                    Bass(b, t0, beat * 1.4, bass, 0.5);
                    // A short pickup that ends at beat 1.95, just before the fifth enters on beat
                    // 2.
                    Bass(b, t0 + beat * 1.5, beat * 0.45, bass, 0.35);
                    Bass(b, t0 + beat * 2, beat * 1.4, Hz(fifth + 36 + (fifth > 5 ? 0 : 12)), 0.45);
                    // This style and the next count four beats outright, so their songs need
                    // beatsPerBar = 4.
                    for (var q = 0; q < 4; q++)
                    {
                        var t = t0 + q * beat;
                        if (q % 2 == 0) Kick(b, t, 0.7); else Clap(b, t, 0.25, r);
                        Hat(b, t, 0.08, r);
                        Hat(b, t + beat / 2, 0.12, r);
                        // Marimba stabs on the off-beats.
                        foreach (var n in new[] { third + 60, fifth + 60, root + 72 }) Marimba(b, t + beat / 2, Hz(n), 0.14, 0.25, r);
                    }
                    break;
                default:
                    // Eighth notes alternate between the root and its octave, as doubling the
                    // frequency raises it by twelve semitones. A length of 0.42 beat in a 0.5 beat
                    // step leaves a small gap between them.
                    for (var e = 0; e < 8; e++) Bass(b, t0 + e * beat / 2, beat * 0.42, e % 2 == 0 ? bass : bass * 2, 0.42);
                    for (var q = 0; q < 4; q++)
                    {
                        var t = t0 + q * beat;
                        Kick(b, t, 0.75);
                        if (q % 2 == 1) Clap(b, t, 0.3, r);
                        // Four hats per beat, with the one halfway louder. It is open just on the
                        // last beat, which marks the end of the bar.
                        for (var x = 0; x < 4; x++) Hat(b, t + x * beat / 4, x == 2 ? 0.1 : 0.05, r, open: x == 2 && q == 3);
                    }
                    // A sparkling arpeggio in sixteenths over the chord.
                    int[] run = [root + 72, third + 72, fifth + 72, root + 84];
                    for (var x = 0; x < 16; x++) Chime(b, t0 + x * beat / 4, Hz(run[x % 4]), 0.07, 0.2);
                    break;
            }
        }
    }

    private static void Tune(float[] b, Song s, double beat, Rng r)
    {
        // t is the running start time in seconds. Rests advance it without playing, and bar lines
        // are skipped since they serve the reader alone.
        var t = 0.0;
        foreach (var token in s.tune.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split(':');
            // The invariant culture makes "1.5" parse the same on machines whose decimal sign is a
            // comma.
            var len = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) * beat;
            if (parts[0] != "r")
            {
                var f = Hz(Midi(parts[0]));
                switch (s.style)
                {
                    case Style.Calm:
                        // The minimum keeps short notes ringing: at 84 bpm one beat would give
                        // 1.07 s and is raised to 1.2, while two beats give 2.14.
                        Bell(b, t, f, 0.22, Math.Max(1.2, len * 1.5));
                        Pluck(b, t, f, 0.2, r, Math.Max(0.8, len), 0.5);
                        break;
                    case Style.Cheerful:
                        Marimba(b, t, f, 0.32, Math.Max(0.35, len * 0.8), r);
                        Chime(b, t, f * 2, 0.07, 0.4);
                        break;
                    default:
                        Marimba(b, t, f, 0.3, Math.Max(0.3, len * 0.7), r);
                        Bell(b, t, f, 0.1, Math.Max(0.5, len));
                        break;
                }
            }
            t += len;
        }
    }

    /// <summary>
    /// The index is the number of semitones above C, so the order must not change. Only sharps are
    /// listed, which is why Midi and Chord first turn Bb into A#; IndexOf gives -1 for other flats.
    /// </summary>
    private static readonly string[] NoteNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>"A5" to a MIDI number (C4 = 60).</summary>
    private static int Midi(string note)
    {
        // The octave is the last character, a single digit. "A5" gives 12 * 6 + 9 = 81.
        var octave = note[^1] - '0';
        var name = note[..^1].Replace("Bb", "A#");
        return 12 * (octave + 1) + Array.IndexOf(NoteNames, name);
    }

    /// <summary>A chord name ("F", "Dm", "Bb", "F#m") to its root, third and fifth as pitch classes over C.</summary>
    private static (int root, int third, int fifth) Chord(string name)
    {
        var minor = name.EndsWith('m');
        var rootName = (minor ? name[..^1] : name).Replace("Bb", "A#");
        var root = Array.IndexOf(NoteNames, rootName);
        // Third and fifth are not wrapped at 12, so they stay above the root: Bm gives 11, 14 and
        // 18.
        return (root, root + (minor ? 3 : 4), root + 7);
    }
}
