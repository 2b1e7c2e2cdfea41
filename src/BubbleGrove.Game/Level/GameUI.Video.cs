using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Level;

/// <summary>A source of rewarded videos: whether one can be shown, and showing it.</summary>
public interface IRewardedVideoSource
{
    /// <summary>True when a video can be shown now.</summary>
    bool IsReady();

    /// <summary>Shows a video; <paramref name="completed"/> runs when the player has watched it to the end.</summary>
    void Show(Action completed);
}

/// <summary>
/// The rewarded videos the display offers shots for. The desktop game has no advertising, so
/// unless a source is installed every video counts as watched at once.
/// </summary>
public static class RewardedVideo
{
    private static readonly HostSlot<IRewardedVideoSource?> source = new(null);
    private static readonly HostSlot<Action?> completed = new(null);

    /// <summary>The installed source (the instant one when none is).</summary>
    public static IRewardedVideoSource Source
    {
        get => source.Value ?? InstantVideo.Instance;
        set => source.Value = value;
    }

    /// <summary>Raised when a video has been watched to the end.</summary>
    public static event Action? Completed
    {
        add => completed.Value += value;
        remove => completed.Value -= value;
    }

    /// <summary>True when a video can be shown now.</summary>
    public static bool IsReady() => Source.IsReady();

    /// <summary>Shows a video; <see cref="Completed"/> is raised when it has been watched.</summary>
    public static void Show() => Source.Show(() => completed.Value?.Invoke());

    private sealed class InstantVideo : IRewardedVideoSource
    {
        public static readonly InstantVideo Instance = new();

        public bool IsReady() => true;

        public void Show(Action done) => done();
    }
}
