namespace BubbleGrove.Game.Platform;

/// <summary>
/// What the game asks of an advertising service: a bottom banner, interstitials, rewarded videos
/// with their completion event, and the removal of advertising once it was bought off.
/// </summary>
public interface IAdvertising
{
    bool IsBannerShown { get; }
    void ShowBanner();
    void HideBanner();
    bool IsInterstitialReady { get; }
    bool ShowInterstitial();
    bool IsRewardedVideoReady { get; }
    bool ShowRewardedVideo();
    event Action? RewardedVideoCompleted;

    /// <summary>No more banners or interstitials (rewarded videos stay, the player asks for them).</summary>
    void RemoveAds();
}
