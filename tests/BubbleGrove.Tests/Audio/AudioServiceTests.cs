/*
 * Checks how AudioService turns clip names, volumes and on/off switches into backend calls. xUnit
 * builds a new instance for each test, so each one starts with its own temporary content folder, a
 * headless host rooted there and an empty call list. The backend only writes down what it is told,
 * which lets the tests compare the exact text and order of calls. Dispose then takes down the host
 * and the folder.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Tests.Audio;

public sealed class AudioServiceTests : IDisposable
{
    /// <summary>
    /// File paths are cut to their last part, so expected strings don't depend on the randomly
    /// named folder.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> calls = new();
        public void PlayMusic(string file, float volume) => calls.Add($"music {Path.GetFileName(file)} {volume}");
        public void StopMusic() => calls.Add("stop");
        public void SetMusicVolume(float volume) => calls.Add($"volume {volume}");
        public void PlaySound(string file, float volume) => calls.Add($"sound {Path.GetFileName(file)} {volume}");
        public void Update() { }
        public void Dispose() => calls.Add("dispose");
    }

    private readonly string content = Path.Combine(Path.GetTempPath(), "bubble-grove-audio-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingBackend backend = new();
    private readonly HeadlessHost host;
    private readonly AudioService audio;

    public AudioServiceTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "Audio"));
        // Empty files are enough because nothing decodes them; "both" exists in two formats to
        // show which one wins.
        foreach (var f in new[] { "pop.wav", "theme.ogg", "both.wav", "both.ogg" })
            File.WriteAllBytes(Path.Combine(content, "Audio", f), []);
        host = new HeadlessHost(contentRoot: content);
        audio = AudioService.Install(host, backend);
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(content, true);
    }

    [Fact]
    public void Effects_play_from_their_file_and_an_ogg_is_preferred()
    {
        audio.PlaySound("pop", 0.5f);
        // The requested volume of 3 reaches the backend as 1, so this call covers the upper limit
        // as well as the ogg choice.
        audio.PlaySound("both", 3f);
        Assert.Equal(new[] { "sound pop.wav 0.5", "sound both.ogg 1" }, backend.calls);
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_is_logged_once()
    {
        audio.PlaySound("nothing");
        audio.PlaySound("nothing");
        // A missing track is still remembered as CurrentMusic, although the backend hears nothing.
        audio.PlayMusic("no-track");
        Assert.Empty(backend.calls);
        Assert.Single(host.Log.Lines, l => l.Contains("'nothing'"));
        Assert.Equal(new[] { "nothing", "nothing" }, audio.RequestedSounds);
        Assert.Equal("no-track", audio.CurrentMusic);
    }

    [Fact]
    public void Effects_off_are_still_recorded_but_not_played()
    {
        audio.soundOn = false;
        audio.PlaySound("pop");
        Assert.Empty(backend.calls);
        Assert.Equal(new[] { "pop" }, audio.RequestedSounds);
    }

    [Fact]
    public void The_current_track_keeps_playing_and_the_switch_mutes_it_in_place()
    {
        audio.PlayMusic("theme", 0.8f);
        // Asking for the track already playing adds no call and leaves its volume at 0.8, which is
        // the level restored when musicOn returns to true.
        audio.PlayMusic("theme");
        audio.musicOn = false;
        audio.musicOn = true;
        audio.StopMusic();
        Assert.Equal(new[] { "music theme.ogg 0.8", "volume 0", "volume 0.8", "stop" }, backend.calls);
        Assert.Null(audio.CurrentMusic);
    }
}
