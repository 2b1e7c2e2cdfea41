using System.Collections;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Audio;

/// <summary>
/// Plays the short effects and the heroine's voice lines by key, once for the whole run. Keys
/// map to clip files through the "Audio" table; a key asked for again within its repeat time
/// of its last start is not played again, and each of the six "role_girl" lines plays at most
/// once per level.
/// </summary>
public sealed class SoundController : Component
{
    /// <summary>The repeat time every caller passes, in milliseconds.</summary>
    public const int RepeatMs = 300;

    private static readonly HostSlot<SoundController?> live = new(null);
    private static readonly HostSlot<bool> soundSwitch = new(true);

    /// <summary>The live instance, or null.</summary>
    public static SoundController? action { get => live.Value; private set => live.Value = value; }

    /// <summary>Effects are on (the player's switch); true at the start of a run.</summary>
    public static bool SoundSwitch { get => soundSwitch.Value; set => soundSwitch.Value = value; }

    /// <summary>Clip name (under Audio/) of each effect key.</summary>
    public readonly Dictionary<string, string> dClips = new(StringComparer.Ordinal);

    /// <summary>Milliseconds of real time at each key's last start.</summary>
    public readonly Dictionary<string, long> dPlayeTime = new(StringComparer.Ordinal);

    /// <summary>Start finished.</summary>
    public bool InitOver;

    /// <summary>The matching voice line may still play in this level.</summary>
    public bool brole_girl_happy = true, brole_girl_wait = true, brole_girl_cry = true,
        brole_girl_worry = true, brole_girl_anger = true, brole_girl_win = true;

    private AudioService Audio => AudioService.Of(Host);

    /// <summary>Creates the controller unless one lives already (each scene asks; the first one stays for the run).</summary>
    public static void Create()
    {
        if (action is { IsDestroyed: false }) return;
        new GameObject("SoundController").AddComponent<SoundController>();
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
        var dm = DataManager.Instance;
        if (dm.dDataAudio.Count == 0) dm.LocalStaticLoadDataAudio();
        foreach (var (key, row) in dm.dDataAudio)
        {
            if (key.Length <= 1 || !row.TryGetValue("name", out var file)) continue;
            dClips[key] = file.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase) ? file[..^4] : file;
        }
        if (TestScript.Instance.GetInt(DataManager.StoredKey(StoredKeys.SoundSwitch), 1) == 0) SoundSwitch = false;
        Init_Sound();
        InitOver = true;
    }

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }

    private void Init_Sound()
    {
        DataManager.Instance.SaveUserDate(StoredKeys.SoundSwitch, SoundSwitch ? 1 : 0);
        Audio.soundOn = SoundSwitch;
    }

    /// <summary>
    /// Plays an effect: with <paramref name="NowPlay"/> at once; otherwise voice lines at once and
    /// any other key only when it last started more than <paramref name="idPlayeTime"/> ms ago.
    /// </summary>
    public void playNow(string key, bool NowPlay = false, int idPlayeTime = RepeatMs)
    {
        if (!VoiceMayPlay(key)) return;
        if (NowPlay)
        {
            Debug.Log("playNow key=" + key);
            OneShot(key);
        }
        else if (key.Contains("role_girl", StringComparison.Ordinal)) OneShot(key);
        else play(key, idPlayeTime);
    }

    /// <summary>Plays an effect unless it started within <paramref name="idPlayeTime"/> ms.</summary>
    public void play(string key, int idPlayeTime = RepeatMs)
    {
        // Real milliseconds since the run began: a steady count, unlike a time-of-day stamp that jumps at each minute.
        var now = (long)Math.Floor(Host.Time.unscaledTimeD * 1000);
        if (dPlayeTime.TryGetValue(key, out var last) && now - last <= idPlayeTime) return;
        dPlayeTime[key] = now;
        OneShot(key);
    }

    /// <summary>Plays an effect after <paramref name="DelayedTime"/> seconds.</summary>
    public void _DelayedPlay(string key, float DelayedTime) => StartCoroutine(Delayed(key, DelayedTime));

    private IEnumerator Delayed(string key, float seconds)
    {
        yield return Wait.Seconds(seconds);
        play(key);
    }

    /// <summary>Lets every voice line play once more (each level load calls it).</summary>
    public void ClearPlay() =>
        brole_girl_happy = brole_girl_wait = brole_girl_cry = brole_girl_worry = brole_girl_anger = brole_girl_win = true;

    /// <summary>Effects on, stored.</summary>
    public void SoundON()
    {
        DataManager.Instance.SaveUserDate(StoredKeys.SoundSwitch, 1);
        Audio.soundOn = true;
        SoundSwitch = true;
    }

    /// <summary>Effects off, stored.</summary>
    public void SoundOFF()
    {
        DataManager.Instance.SaveUserDate(StoredKeys.SoundSwitch, 0);
        Audio.soundOn = false;
        SoundSwitch = false;
    }

    /// <summary>A video advertisement starts: effects fall silent.</summary>
    public void PlayAdCloseMp3()
    {
        if (SoundSwitch) Audio.soundOn = false;
    }

    /// <summary>The video advertisement ended: effects play again.</summary>
    public void AdReturnOpenMp3()
    {
        if (SoundSwitch) Audio.soundOn = true;
    }

    // A voice line clears its flag as it plays; the others always may play.
    private bool VoiceMayPlay(string key)
    {
        ref bool flag = ref brole_girl_happy;
        switch (key)
        {
            case "role_girl_happy": flag = ref brole_girl_happy; break;
            case "role_girl_wait": flag = ref brole_girl_wait; break;
            case "role_girl_cry": flag = ref brole_girl_cry; break;
            case "role_girl_worry": flag = ref brole_girl_worry; break;
            case "role_girl_anger": flag = ref brole_girl_anger; break;
            case "role_girl_win": flag = ref brole_girl_win; break;
            default: return true;
        }
        if (!flag) return false;
        flag = false;
        return true;
    }

    // A key the table lacks is looked for under its own name; a missing clip plays nothing.
    private void OneShot(string key) => Audio.PlaySound(dClips.GetValueOrDefault(key, key), 1f);
}
