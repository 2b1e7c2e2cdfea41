namespace BubbleGrove.Game.Platform;

/// <summary>
/// One screen's offer of a reward for watching a rewarded video: it starts the video when one
/// is ready, and gives the reward only when the video it started completes (another screen's
/// video gives nothing here). The screen listens while it is enabled.
/// </summary>
public sealed class RewardedVideoOffer(Action reward)
{
    /// <summary>1 while a video started from this offer is showing, else 0.</summary>
    public int indexads { get; private set; }

    /// <summary>Starts a video when one is ready; false when none is.</summary>
    public bool Show()
    {
        var ads = Services.Instance.Advertising;
        if (!ads.IsRewardedVideoReady) return false;
        indexads = 1;
        ads.ShowRewardedVideo();
        return true;
    }

    /// <summary>Starts hearing of completed videos (the screen's OnEnable).</summary>
    public void Listen() => Services.Instance.Advertising.RewardedVideoCompleted += Completed;

    /// <summary>Stops hearing of them (the screen's OnDisable).</summary>
    public void StopListening() => Services.Instance.Advertising.RewardedVideoCompleted -= Completed;

    private void Completed()
    {
        if (indexads != 1) return;
        indexads = 0;
        reward();
    }
}
