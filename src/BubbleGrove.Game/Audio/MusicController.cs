using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Audio;

/// <summary>
/// Plays one looping music track at a time, once for the whole run: the map's, the level's, the
/// excited one of a long combo, and the challenge levels' pair. The level and excited tracks do
/// not restart while they are already current.
/// </summary>
public sealed class MusicController : Component
{
    private static readonly HostSlot<MusicController?> live = new(null);
    private static readonly HostSlot<bool> musicSwitch = new(true);
    private static readonly HostSlot<int> levelNowMusicIndex = new(1);

    /// <summary>The live instance, or null.</summary>
    public static MusicController? action { get => live.Value; private set => live.Value = value; }

    /// <summary>Music is on (the player's switch); true at the start of a run.</summary>
    public static bool MusicSwitch { get => musicSwitch.Value; set => musicSwitch.Value = value; }

    /// <summary>Track index <see cref="ReturnLevelMusic"/> plays.</summary>
    public static int LevelNowMusicIndex { get => levelNowMusicIndex.Value; set => levelNowMusicIndex.Value = value; }

    /// <summary>The shipped tracks (clip names under Audio/): map, level, level excited, challenge level, challenge excited.</summary>
    public static readonly IReadOnlyList<string> Tracks = ["music_menu", "music_level", "music_level_combo", "music_dare", "music_dare_combo"];

    /// <summary>The tracks this controller plays, in the order of <see cref="Tracks"/>.</summary>
    public string[]? MusicClips = [.. Tracks];

    /// <summary>Start finished.</summary>
    public bool InitOver;

    /// <summary>The excited track is current.</summary>
    public bool bCombo;

    /// <summary>The level track is current.</summary>
    public bool bPlay;

    private AudioService Audio => AudioService.Of(Host);

    /// <summary>Creates the controller unless one lives already (each scene asks; the first one stays for the run).</summary>
    public static void Create()
    {
        if (action is { IsDestroyed: false }) return;
        new GameObject("MusicController").AddComponent<MusicController>();
    }

    protected override void Awake()
    {
        if (action != null && action != this && !action.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        action = this;
        GameObject.DontDestroyOnLoad(gameObject);
        if (TestScript.Instance.GetInt(DataManager.StoredKey(StoredKeys.MusicSwitch), 1) == 0) MusicSwitch = false;
        Init_Music();
        BG_menu();
        InitOver = true;
    }

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }

    private void Init_Music()
    {
        DataManager.Instance.SaveUserDate(StoredKeys.MusicSwitch, MusicSwitch ? 1 : 0);
        Audio.musicOn = MusicSwitch;
    }

    /// <summary>The map's track.</summary>
    public void BG_menu()
    {
        if (MusicClips == null) return;
        Unmute();
        Play(0, 0.3f);
        bPlay = false;
    }

    /// <summary>The level's track (the challenge one for levels 10000 to 19999); nothing while it is current.</summary>
    public void BG_play(int level)
    {
        if (MusicClips == null) return;
        // Unmuted even when the track is current: a level restarted through the loading screen keeps its music.
        Unmute();
        if (bPlay) return;
        Play(level is >= LevelKinds.ChallengeBase and < LevelKinds.ChallengeBase * 2 ? 3 : 1, 0.19f);
        (bPlay, bCombo) = (true, false);
    }

    /// <summary>The excited track (the challenge one for levels 10001 to 19999); nothing while it is current.</summary>
    public void BG_Combo(int level)
    {
        if (MusicClips == null) return;
        Unmute();
        if (bCombo) return;
        Play(LevelKinds.IsChallenge(level) ? 4 : 2, 0.2f);
        (bCombo, bPlay) = (true, false);
    }

    /// <summary>A result shows: the current track plays on, quieter.</summary>
    public void BG_Over()
    {
        if (MusicClips == null) return;
        Unmute();
        Audio.musicVolume = 0.15f;
        (bCombo, bPlay) = (true, false);
    }

    /// <summary>Plays the track of <see cref="LevelNowMusicIndex"/>.</summary>
    public void ReturnLevelMusic()
    {
        if (MusicClips == null) return;
        Unmute();
        Play(LevelNowMusicIndex, Audio.musicVolume);
    }

    /// <summary>Music on, stored.</summary>
    public void MusicON()
    {
        DataManager.Instance.SaveUserDate(StoredKeys.MusicSwitch, 1);
        MusicSwitch = true;
        Audio.musicOn = true;
    }

    /// <summary>Music off, stored.</summary>
    public void MusicOFF()
    {
        DataManager.Instance.SaveUserDate(StoredKeys.MusicSwitch, 0);
        MusicSwitch = false;
        Audio.musicOn = false;
    }

    /// <summary>A video advertisement starts: the music falls silent.</summary>
    public void PlayAdCloseMp3()
    {
        if (MusicSwitch) Audio.musicOn = false;
    }

    /// <summary>The video advertisement ended: the music plays again.</summary>
    public void AdReturnOpenMp3()
    {
        if (MusicSwitch) Audio.musicOn = true;
    }

    /// <summary>The loading screen shows: the music falls silent until the next scene picks its track.</summary>
    public void LoadingOFF() => Audio.musicOn = false;

    private void Unmute()
    {
        if (MusicSwitch && !Audio.musicOn) Audio.musicOn = true;
    }

    private void Play(int index, float volume)
    {
        if (MusicClips == null || index < 0 || index >= MusicClips.Length) return;
        Audio.PlayMusic(MusicClips[index], volume);
    }
}
