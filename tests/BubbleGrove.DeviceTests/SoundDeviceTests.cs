using System.Runtime.InteropServices;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.RaylibHost;
using Raylib_cs;

namespace BubbleGrove.DeviceTests;

/// <summary>
/// The game's sound through the real audio device, in a process of its own that opens no window.
/// Without a sound card it runs against ALSA's null device, which takes the samples and drops them.
/// </summary>
public sealed partial class SoundDeviceTests
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    // ALSA reads its configuration from the native environment when the device opens, so the
    // variable is set there as well as in .NET's own copy.
    private static void UseNullDeviceUnlessChosen()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))) return;
        var conf = Path.Combine(Path.GetTempPath(), "bubble-grove-alsa-null.conf");
        File.WriteAllText(conf, "pcm.!default { type null }\n");
        Environment.SetEnvironmentVariable("ALSA_CONFIG_PATH", conf);
        if (OperatingSystem.IsLinux()) SetEnv("ALSA_CONFIG_PATH", conf, 1);
    }

    private static bool PumpUntil(IAudioBackend device, Func<bool> done, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            device.Update();
            if (done()) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    [Fact]
    [Trait("Category", "Device")]
    public void Clips_decode_and_play_and_music_streams_round_its_loop_on_the_device()
    {
        UseNullDeviceUnlessChosen();
        using var host = new HeadlessHost();
        using var device = RaylibAudioBackend.Open(host.Log);
        var real = Assert.IsType<RaylibAudioBackend>(device);

        // Every shipped clip decodes with the game's own decoder.
        var audio = Path.Combine(ContentStore.FindDefaultRoot(), "Audio");
        var files = Directory.GetFiles(audio, "*.ogg");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var wave = Raylib.LoadWave(file);
            var ok = Raylib.IsWaveValid(wave) && wave.SampleCount > 0 && wave.Channels == 1;
            Raylib.UnloadWave(wave);
            Assert.True(ok, $"{Path.GetFileName(file)} does not decode to mono samples");
        }

        // ALSA's null device takes samples as fast as they come, so what is checked is that the
        // device pulls them, not how fast. An effect runs out.
        var pop = Path.Combine(audio, "b_shoot.ogg");
        real.PlaySound(pop, 1f);
        Assert.True(PumpUntil(real, () => !real.IsSoundPlaying(pop), 5), "the effect never finished playing");

        // The music streams, and from near its end it comes round to its start instead of stopping.
        real.PlayMusic(Path.Combine(audio, "music_level.ogg"), 0.2f);
        Assert.True(PumpUntil(real, () => real.MusicPosition > 0, 5), "the music did not stream");
        var length = real.MusicLength;
        Assert.InRange(length, 8f, 20f);
        real.SeekMusic(length - 0.3f);
        var last = real.MusicPosition;
        var wrapped = PumpUntil(real, () =>
        {
            var now = real.MusicPosition;
            var back = now < last - 1f;
            last = now;
            return back;
        }, 5);
        Assert.True(wrapped, $"the music did not come round (at {real.MusicPosition:0.00} s of {length:0.00})");
        Assert.True(real.MusicPlaying);
    }
}
