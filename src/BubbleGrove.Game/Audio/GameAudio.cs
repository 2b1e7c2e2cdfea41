using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Audio;

/// <summary>The game's way to request sounds by name; the host's audio service plays what it has.</summary>
public static class GameAudio
{
    /// <summary>Plays a sound effect by name (a no-op while sound is off or the clip does not exist).</summary>
    public static void PlaySound(string name) => Engine.Audio.AudioService.Of(GameHost.Current).PlaySound(name);
}
