using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;

namespace BubbleGrove.Engine.Audio;

/// <summary>
/// The game's music and effects of one host, by clip name. Clips live under content/Audio/
/// as "name.ogg" or "name.wav"; a missing clip plays nothing and is logged once, because the
/// rules ask for sounds by name whether or not their files exist. Every request is kept
/// (<see cref="RequestedMusic"/>, <see cref="RequestedSounds"/>) so tests can see what the
/// game asked for, even with the switches off.
/// </summary>
public sealed class AudioService : IHostSystem, IDisposable
{
    private static readonly string[] ClipExtensions = [".ogg", ".wav"];

    private readonly GameHost host;
    private readonly IAudioBackend backend;
    private readonly Dictionary<string, string?> clipFiles = new(StringComparer.Ordinal);
    private readonly List<string> requestedMusic = new();
    private readonly List<string> requestedSounds = new();
    private bool musicSwitch = true;
    private float musicLevel = 1f;
    private string? musicFile;

    private AudioService(GameHost host, IAudioBackend backend)
    {
        this.host = host;
        this.backend = backend;
    }

    /// <summary>The audio of a host; a silent one is created if the window did not install a device.</summary>
    public static AudioService Of(GameHost host) => host.GetSystem(h => new AudioService(h, new NullAudioBackend()));

    /// <summary>Gives a host its audio device; done once, before the game starts.</summary>
    public static AudioService Install(GameHost host, IAudioBackend backend)
    {
        if (host.FindSystem<AudioService>() != null)
            throw new InvalidOperationException("This host already has its audio service.");
        return host.AddSystem(new AudioService(host, backend));
    }

    /// <summary>Audio runs after the game's own systems.</summary>
    public int Order => 1000;

    /// <summary>Music plays audibly; off mutes the track, which keeps its place.</summary>
    public bool musicOn
    {
        get => musicSwitch;
        set
        {
            musicSwitch = value;
            if (musicFile != null) backend.SetMusicVolume(AudibleMusicVolume);
        }
    }

    /// <summary>Effects play; off silences new effects (they are still recorded as requested).</summary>
    public bool soundOn { get; set; } = true;

    /// <summary>Volume of the current track, 0 to 1, before the music switch.</summary>
    public float musicVolume
    {
        get => musicLevel;
        set
        {
            musicLevel = Math.Clamp(value, 0f, 1f);
            if (musicFile != null) backend.SetMusicVolume(AudibleMusicVolume);
        }
    }

    /// <summary>The player's music volume, 0 to 1: scales every track.</summary>
    public float musicMaster
    {
        get => musicMasterLevel;
        set
        {
            musicMasterLevel = Math.Clamp(value, 0f, 1f);
            if (musicFile != null) backend.SetMusicVolume(AudibleMusicVolume);
        }
    }

    /// <summary>The player's effects volume, 0 to 1: scales every effect.</summary>
    public float soundMaster
    {
        get => soundMasterLevel;
        set => soundMasterLevel = Math.Clamp(value, 0f, 1f);
    }

    private float musicMasterLevel = 1f, soundMasterLevel = 1f;

    /// <summary>Name of the track asked for last (playing, or muted), null after <see cref="StopMusic"/>.</summary>
    public string? CurrentMusic { get; private set; }

    /// <summary>Every track name asked for, in order.</summary>
    public IReadOnlyList<string> RequestedMusic => requestedMusic;

    /// <summary>Every effect name asked for, in order.</summary>
    public IReadOnlyList<string> RequestedSounds => requestedSounds;

    private float AudibleMusicVolume => musicSwitch ? musicLevel * musicMasterLevel : 0f;

    /// <summary>Plays a track looping; the track already current keeps playing from where it is.</summary>
    public void PlayMusic(string name)
    {
        requestedMusic.Add(name);
        if (name == CurrentMusic && musicFile != null) return;
        CurrentMusic = name;
        var file = ClipFile(name);
        if (file == null)
        {
            if (musicFile != null) backend.StopMusic();
            musicFile = null;
            return;
        }
        musicFile = file;
        backend.PlayMusic(file, AudibleMusicVolume);
    }

    /// <summary>Plays a track looping at a volume from 0 to 1.</summary>
    public void PlayMusic(string name, float volume)
    {
        musicVolume = volume;
        PlayMusic(name);
    }

    /// <summary>Stops the music.</summary>
    public void StopMusic()
    {
        if (musicFile != null) backend.StopMusic();
        musicFile = null;
        CurrentMusic = null;
    }

    /// <summary>Plays an effect once at a volume from 0 to 1, unless effects are off.</summary>
    public void PlaySound(string name, float volume = 1f)
    {
        requestedSounds.Add(name);
        if (!soundOn) return;
        var file = ClipFile(name);
        if (file != null && soundMasterLevel > 0) backend.PlaySound(file, Math.Clamp(volume, 0f, 1f) * soundMasterLevel);
    }

    /// <summary>True when a clip file exists for the name.</summary>
    public bool HasClip(string name) => ClipFile(name) != null;

    private string? ClipFile(string name)
    {
        if (clipFiles.TryGetValue(name, out var known)) return known;
        var file = host.Content.Resolve("Audio/" + name, ClipExtensions);
        if (file == null) host.Log.Write(LogLevel.Info, $"Audio clip '{name}' not found under content/Audio/ (.ogg or .wav).");
        clipFiles[name] = file;
        return file;
    }

    void IHostSystem.Update(GameHost h) => backend.Update();

    public void Dispose() => backend.Dispose();
}
