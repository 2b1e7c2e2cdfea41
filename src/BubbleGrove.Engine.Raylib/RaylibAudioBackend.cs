using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Diagnostics;
using Raylib_cs;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// Music and effects through Raylib's audio device. Each effect clip has a few voices so the
/// same sound can overlap itself (a burst of pops) instead of restarting.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private const int VoicesPerClip = 4;

    private readonly GameLog log;
    private readonly Dictionary<string, Sound[]?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> nextVoice = new(StringComparer.Ordinal);
    private Music? music;

    private RaylibAudioBackend(GameLog log) => this.log = log;

    /// <summary>Opens the sound device; without one (no sound card) the game plays silently.</summary>
    public static IAudioBackend Open(GameLog log)
    {
        if (!SoundOutputLikely())
        {
            log.Write(LogLevel.Notice, "No sound card or sound server found; the game plays without sound.");
            return new NullAudioBackend();
        }
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend(log);
        log.Write(LogLevel.Notice, "No sound device could be opened; the game plays without sound.");
        return new NullAudioBackend();
    }

    // On Linux, opening the device without a card or server only fails after a screen of ALSA
    // errors; look for one first. Elsewhere the device call itself answers quietly.
    private static bool SoundOutputLikely()
    {
        if (!OperatingSystem.IsLinux()) return true;
        // A chosen ALSA configuration (a null device on a test machine, say) or a named server is meant to be used.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcmC*p").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void PlayMusic(string file, float volume)
    {
        StopMusic();
        var m = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(m))
        {
            log.Write(LogLevel.Warning, $"Music '{file}' could not be read.");
            return;
        }
        m.Looping = true;
        Raylib.PlayMusicStream(m);
        Raylib.SetMusicVolume(m, volume);
        music = m;
    }

    public void StopMusic()
    {
        if (music is not { } m) return;
        Raylib.StopMusicStream(m);
        Raylib.UnloadMusicStream(m);
        music = null;
    }

    public void SetMusicVolume(float volume)
    {
        if (music is { } m) Raylib.SetMusicVolume(m, volume);
    }

    public void PlaySound(string file, float volume)
    {
        var voices = Voices(file);
        if (voices == null) return;
        // A free voice if there is one, else the one that started longest ago.
        var pick = Array.FindIndex(voices, v => !Raylib.IsSoundPlaying(v));
        if (pick < 0)
        {
            pick = nextVoice.GetValueOrDefault(file);
            nextVoice[file] = (pick + 1) % voices.Length;
        }
        Raylib.SetSoundVolume(voices[pick], volume);
        Raylib.PlaySound(voices[pick]);
    }

    private Sound[]? Voices(string file)
    {
        if (clips.TryGetValue(file, out var known)) return known;
        var sound = Raylib.LoadSound(file);
        Sound[]? voices = null;
        if (Raylib.IsSoundValid(sound))
        {
            voices = new Sound[VoicesPerClip];
            voices[0] = sound;
            for (var i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        }
        else
        {
            log.Write(LogLevel.Warning, $"Sound '{file}' could not be read.");
        }
        clips[file] = voices;
        return voices;
    }

    /// <summary>Seconds into the current track (0 without one).</summary>
    public float MusicPosition => music is { } m ? Raylib.GetMusicTimePlayed(m) : 0f;

    /// <summary>True while a track is streaming.</summary>
    public bool MusicPlaying => music is { } m && Raylib.IsMusicStreamPlaying(m);

    /// <summary>Length of the current track in seconds (0 without one).</summary>
    public float MusicLength => music is { } m ? Raylib.GetMusicTimeLength(m) : 0f;

    /// <summary>Moves the current track to a point in seconds.</summary>
    public void SeekMusic(float seconds)
    {
        if (music is { } m) Raylib.SeekMusicStream(m, seconds);
    }

    /// <summary>True while a voice of the effect file is sounding.</summary>
    public bool IsSoundPlaying(string file) => clips.TryGetValue(file, out var voices) && voices != null && voices.Any(v => Raylib.IsSoundPlaying(v));

    public void Update()
    {
        if (music is { } m) Raylib.UpdateMusicStream(m);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var voices in clips.Values)
        {
            if (voices == null) continue;
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
