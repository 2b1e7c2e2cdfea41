using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The settings panel's choices, kept in the player store: music and effects volume, full screen
/// and the colour marks on bubbles. <see cref="Apply"/> hands them to the audio and the window.
/// </summary>
public static class PlayerSettings
{
    private const int Full = 100;

    /// <summary>Music volume, 0 to 100.</summary>
    public static int MusicVolume
    {
        get => Read(StoredKeys.MusicVolume);
        set => Write(StoredKeys.MusicVolume, value);
    }

    /// <summary>Effects volume, 0 to 100.</summary>
    public static int SoundVolume
    {
        get => Read(StoredKeys.SoundVolume);
        set => Write(StoredKeys.SoundVolume, value);
    }

    /// <summary>The window fills the screen.</summary>
    public static bool FullScreen
    {
        get => TestScript.Instance.GetInt(DataManager.StoredKey(StoredKeys.FullScreen), 0) == 1;
        set
        {
            DataManager.Instance.SaveUserDate(StoredKeys.FullScreen, value ? 1 : 0);
            GameHost.Current.FullScreen = value;
        }
    }

    /// <summary>Plain-coloured bubbles carry a mark of dots for their colour.</summary>
    public static bool ColourMarks
    {
        get => TestScript.Instance.GetInt(DataManager.StoredKey(StoredKeys.ColourMarks), 0) == 1;
        set => DataManager.Instance.SaveUserDate(StoredKeys.ColourMarks, value ? 1 : 0);
    }

    /// <summary>Hands the stored volumes and window mode to the host's audio and window.</summary>
    public static void Apply(GameHost host)
    {
        var audio = AudioService.Of(host);
        audio.musicMaster = MusicVolume / (float)Full;
        audio.soundMaster = SoundVolume / (float)Full;
        host.FullScreen = FullScreen;
    }

    private static int Read(string key) => Math.Clamp(TestScript.Instance.GetInt(DataManager.StoredKey(key), Full), 0, Full);

    private static void Write(string key, int value)
    {
        DataManager.Instance.SaveUserDate(key, Math.Clamp(value, 0, Full));
        Apply(GameHost.Current);
    }
}
