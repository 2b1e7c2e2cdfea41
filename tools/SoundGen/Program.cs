using System.Diagnostics;
using SoundGen;

// Writes every sound effect, voice line and music loop of the game under content/Audio/ as
// mono Ogg Vorbis: the samples are synthesised here (the same samples every run) and encoded
// by oggenc (Debian: vorbis-tools). `-- NAME...` writes only those clips; `--wav DIR` also
// keeps the raw samples for listening or analysis.

var root = FindContent();
var outDir = Path.Combine(root, "Audio");
Directory.CreateDirectory(outDir);
string? wavDir = null;
var only = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--wav" && i + 1 < args.Length) wavDir = args[++i];
    else only.Add(args[i]);
}

var jobs = Effects.Names.Select(n => (n, music: false)).Concat(Music.Names.Select(n => (n, music: true)))
    .Where(j => only.Count == 0 || only.Contains(j.n)).ToList();
var temp = Directory.CreateTempSubdirectory("soundgen-");
long total = 0;
var failed = false;
Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = 4 }, job =>
{
    var samples = job.music ? Music.Render(job.n) : Effects.Render(job.n);
    var wav = Path.Combine(temp.FullName, job.n + ".wav");
    Wav.Write(wav, samples);
    if (wavDir != null) { Directory.CreateDirectory(wavDir); File.Copy(wav, Path.Combine(wavDir, job.n + ".wav"), true); }
    var ogg = Path.Combine(outDir, job.n + ".ogg");
    // A fixed stream serial number and no date tag keep the bytes the same on every run.
    var psi = new ProcessStartInfo("oggenc", ["-Q", "-q", job.music ? "1" : "2", "-s", "1", "-o", ogg, wav])
    { RedirectStandardError = true };
    using var p = Process.Start(psi) ?? throw new InvalidOperationException("oggenc did not start");
    var err = p.StandardError.ReadToEnd();
    p.WaitForExit();
    if (p.ExitCode != 0) { Console.Error.WriteLine($"{job.n}: oggenc failed: {err.Trim()}"); failed = true; return; }
    var size = new FileInfo(ogg).Length;
    Interlocked.Add(ref total, size);
    Console.WriteLine($"{job.n,-32} {samples.Length / (double)Synth.Rate,5:0.00} s {size / 1024.0,7:0.0} KB");
});
temp.Delete(true);
Console.WriteLine($"{jobs.Count} clips, {total / 1024.0 / 1024.0:0.00} MB");
return failed ? 1 : 0;

static string FindContent()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) return Path.Combine(dir.FullName, "content");
    throw new DirectoryNotFoundException("BubbleGrove.slnx not found above the tool.");
}
