namespace BubbleGrove.Game.Audio;

/// <summary>The game's way to request an effect by key: the sound controller's common call, with its repeat guard.</summary>
public static class GameAudio
{
    /// <summary>Plays an effect by key unless it started within the last 300 ms (nothing without a sound controller).</summary>
    public static void PlaySound(string key) => SoundController.action?.playNow(key, false, SoundController.RepeatMs);
}
