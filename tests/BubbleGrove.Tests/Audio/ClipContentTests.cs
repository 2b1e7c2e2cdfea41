/*
 * Decodes the shipped Ogg clips with NVorbis and checks their level and length, the seam of the
 * music loops, their agreement with what SoundGen renders now, and their coverage of the keys the
 * game's source asks for. Decode supplies the samples to the measuring tests, and TableClips maps
 * sound keys to clip names for the effect checks. RequestedKeys finds keys by scanning source text
 * with two regexes, so the coverage test depends on how those calls are written.
 */
using System.Text.RegularExpressions;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using NVorbis;

namespace BubbleGrove.Tests.Audio;

/// <summary>The shipped clips, decoded and measured: each one the game asks for is there, audible, unclipped and short.</summary>
public sealed partial class ClipContentTests
{
    private static readonly string Root = ContentStore.FindDefaultRoot();
    private static readonly IReadOnlyList<string> Tracks = MusicController.Tracks;

    /// <summary>
    /// TotalSamples counts per channel, so the interleaved buffer is that times the channel count;
    /// the result is cut to what was actually read.
    /// </summary>
    private static float[] Decode(string name, out int channels, out int rate)
    {
        using var r = new VorbisReader(Path.Combine(Root, "Audio", name + ".ogg"));
        (channels, rate) = (r.Channels, r.SampleRate);
        var samples = new float[r.TotalSamples * r.Channels];
        var n = r.ReadSamples(samples, 0, samples.Length);
        return samples[..n];
    }

    private static Dictionary<string, string> TableClips()
    {
        using var host = new HeadlessHost();
        DataManager.Instance.LocalStaticLoadDataAudio();
        // Keys shorter than two characters are skipped, and a name such as pop.mp3 becomes pop, to
        // which callers add .ogg.
        return DataManager.Instance.dDataAudio.Where(kv => kv.Key.Length > 1)
            .ToDictionary(kv => kv.Key, kv => kv.Value["name"].Replace(".mp3", "", StringComparison.Ordinal));
    }

    // The loudest stretch of 50 ms, in dB below full scale.
    private static double LoudestDb(float[] s, int rate)
    {
        var window = rate / 20;
        double sum = 0, best = 0;
        for (var i = 0; i < s.Length; i++)
        {
            sum += s[i] * s[i];
            // Drops the sample that left the window, so sum covers at most 50 ms (2205 samples at
            // 44100 Hz) without being recomputed.
            if (i >= window) sum -= s[i - window] * s[i - window];
            best = Math.Max(best, sum);
        }
        // A clip shorter than the window is averaged over its own length, and the floor of 1e-12
        // makes silence -120 dB instead of minus infinity.
        return 10 * Math.Log10(Math.Max(best / Math.Min(window, s.Length), 1e-12));
    }

    [Fact]
    public void Every_effect_and_track_is_a_mono_clip_that_is_heard_unclipped_and_short()
    {
        var problems = new List<string>();
        // Several keys may name one clip; Distinct measures each pairing of clip and kind once.
        var clips = TableClips().Values.Select(c => (c, music: false)).Concat(Tracks.Select(t => (t, music: true))).Distinct();
        foreach (var (clip, music) in clips)
        {
            if (!File.Exists(Path.Combine(Root, "Audio", clip + ".ogg"))) { problems.Add($"{clip}: no Audio/{clip}.ogg"); continue; }
            var s = Decode(clip, out var channels, out var rate);
            var seconds = s.Length / (double)rate;
            var peak = s.Max(Math.Abs);
            var loud = LoudestDb(s, rate);
            if (channels != 1) problems.Add($"{clip}: {channels} channels");
            if (peak >= 0.99f) problems.Add($"{clip}: clipped (peak {peak:0.000})");
            if (loud < -30) problems.Add($"{clip}: too quiet (loudest 50 ms at {loud:0.0} dB)");
            if (music ? seconds is < 8 or > 20 : seconds is < 0.05 or > 3) problems.Add($"{clip}: {seconds:0.00} s long");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_music_loop_runs_from_its_end_into_its_start_without_a_click()
    {
        foreach (var track in Tracks)
        {
            var s = Decode(track, out _, out var rate);
            var n = s.Length;
            // A click is a jump the music's own motion does not make there: the step from the last
            // sample to the first stays within the typical (RMS) step of the 128 samples around it.
            double Step(int i) => s[(i + 1) % n] - s[i % n];
            // Takes steps 1 to 64 after the seam and n-2 back to n-65 before it, leaving out the
            // seam's own step n-1 so a click cannot raise the level it is judged by.
            var around = Enumerable.Range(1, 64).Select(i => Step(i)).Concat(Enumerable.Range(2, 64).Select(i => Step(n - i))).ToList();
            var usual = Math.Sqrt(around.Average(v => v * v));
            var seam = Math.Abs(Step(n - 1));
            Assert.True(seam <= usual, $"{track}: a step of {seam:0.0000} across the loop's seam, where the steps around it are {usual:0.0000}");
        }
    }

    [Fact]
    public void The_shipped_clips_are_what_the_generator_makes_now()
    {
        // Encoding loses a little, so a clip matches when it has the same length, nearly the same
        // shape and the same loudness as a fresh render: a recipe changed without regenerating fails.
        var problems = new List<string>();
        foreach (var (name, render) in SoundGen.Effects.Names.Select(n => (n, (Func<string, float[]>)SoundGen.Effects.Render))
                     .Concat(SoundGen.Music.Names.Select(n => (n, (Func<string, float[]>)SoundGen.Music.Render))))
        {
            var fresh = render(name);
            var shipped = Decode(name, out _, out _);
            // Lengths must agree before the loop below, which indexes both arrays with one
            // counter.
            if (fresh.Length != shipped.Length) { problems.Add($"{name}: {shipped.Length} samples shipped, {fresh.Length} made"); continue; }
            double dot = 0, ff = 0, ss = 0;
            for (var i = 0; i < fresh.Length; i++) { dot += fresh[i] * shipped[i]; ff += fresh[i] * fresh[i]; ss += shipped[i] * shipped[i]; }
            // Cosine similarity ignores gain, hence the separate loudness ratio: a clip shipped at
            // half amplitude has likeness 1 but ratio 0.5, and fails.
            var likeness = dot / Math.Sqrt(ff * ss);
            var loudness = Math.Sqrt(ss / ff);
            if (likeness < 0.9 || loudness is < 0.9 or > 1.1) problems.Add($"{name}: likeness {likeness:0.000}, loudness ratio {loudness:0.000}");
        }
        Assert.True(problems.Count == 0, "run `dotnet run --project tools/SoundGen`:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void Every_effect_the_game_asks_for_has_a_table_row_and_a_clip()
    {
        var table = TableClips();
        var asked = RequestedKeys().ToList();
        // Guards against a scan that finds nothing, which would leave missing empty and let the
        // test pass.
        Assert.Contains("b_shoot", asked);
        var missing = asked.Where(k => !table.TryGetValue(k, out var clip) || !File.Exists(Path.Combine(Root, "Audio", clip + ".ogg"))).ToList();
        Assert.True(missing.Count == 0, "asked for without a clip: " + string.Join(", ", missing));
    }

    // The keys named in the game's calls of the effect player: literals, and "prefix" + n for the numbered ones (1 to 3).
    private static IEnumerable<string> RequestedKeys()
    {
        var src = Path.GetFullPath(Path.Combine(Root, "..", "src", "BubbleGrove.Game"));
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
            foreach (var line in File.ReadLines(file).Where(l => SoundCall().IsMatch(l)))
                foreach (Match m in Literal().Matches(line))
                {
                    var key = m.Groups[1].Value;
                    if (key.StartsWith("fx_", StringComparison.Ordinal)) continue;
                    // A literal followed by a plus sign is a prefix: "x" + n yields x1, x2 and x3,
                    // and each needs a row and a clip.
                    if (m.Groups[2].Success) for (var i = 1; i <= 3; i++) yield return key + i;
                    else yield return key;
                }
    }

    /// <summary>
    /// A new method that takes sound keys has to be named here, or the keys in its calls go
    /// unchecked; call and literal must also share a line.
    /// </summary>
    [GeneratedRegex(@"\b(PlaySound|playNow|play|_DelayedPlay|PlayPop|PopKind|LoadPower)\(")]
    private static partial Regex SoundCall();

    [GeneratedRegex("\"([A-Za-z][A-Za-z0-9_]*)\"(\\s*\\+)?")]
    private static partial Regex Literal();
}
