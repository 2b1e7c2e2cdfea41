using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Audio;

/// <summary>The two audio controllers on a headless host with the shipped clips and a recording device.</summary>
public sealed class AudioWorld : IDisposable
{
    private readonly TempFolder data = new();

    public HeadlessHost Host { get; }
    public RecordingAudioBackend Device { get; } = new();
    public AudioService Audio { get; }

    /// <param name="stored">Player settings stored before the controllers start ("DB_SoundSwitch" = 0, say).</param>
    public AudioWorld(params (string key, int value)[] stored)
    {
        Host = new HeadlessHost(dataDir: data.Path);
        Host.MakeCurrent();
        Audio = AudioService.Install(Host, Device);
        foreach (var (key, value) in stored) DataManager.Instance.SaveUserDate(key, value);
        MusicController.Create();
        SoundController.Create();
    }

    public MusicController Music => MusicController.action!;
    public SoundController Sound => SoundController.action!;

    /// <summary>The device calls of effects, as "sound name".</summary>
    public IEnumerable<string> Played => Device.calls.Where(c => c.StartsWith("sound ", StringComparison.Ordinal)).Select(c => c.Split(' ')[1]);

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
    }
}
