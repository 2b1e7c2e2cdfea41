using BubbleGrove.Engine.Audio;

namespace BubbleGrove.Tests.Audio;

/// <summary>An audio device that writes down what it was told to do, by file name.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly List<string> calls = new();
    public void PlayMusic(string file, float volume) => calls.Add($"music {Path.GetFileNameWithoutExtension(file)} {volume}");
    public void StopMusic() => calls.Add("stop");
    public void SetMusicVolume(float volume) => calls.Add($"volume {volume}");
    public void PlaySound(string file, float volume) => calls.Add($"sound {Path.GetFileNameWithoutExtension(file)} {volume}");
    public void Update() { }
    public void Dispose() => calls.Add("dispose");
}
