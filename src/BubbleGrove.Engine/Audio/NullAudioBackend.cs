namespace BubbleGrove.Engine.Audio;

/// <summary>A backend without a device: tests, and machines without a sound card.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public void PlayMusic(string file, float volume) { }
    public void StopMusic() { }
    public void SetMusicVolume(float volume) { }
    public void PlaySound(string file, float volume) { }
    public void Update() { }
    public void Dispose() { }
}
