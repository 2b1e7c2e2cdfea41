using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The advertising service as the game sees it. The desktop build has no advertising network:
/// banners and interstitials only count what the game asked for, and a rewarded video is a
/// short full-screen placeholder with a countdown that then reports the video as watched.
/// </summary>
public sealed class Ads : Singleton<Ads>, IAdvertising
{
    /// <summary>Seconds the placeholder video runs.</summary>
    public const float VideoSeconds = 2f;

    /// <summary>Name of the placeholder video's full-screen canvas.</summary>
    public const string VideoObjectName = "Video";

    /// <summary>The banner is (nominally) showing at the bottom.</summary>
    public bool IsBannerShown { get; private set; }

    /// <summary>Times a banner was asked for and hidden.</summary>
    public int BannerShows { get; private set; }

    public int BannerHides { get; private set; }

    /// <summary>An interstitial is ready (tests turn it off to check the "not ready" paths).</summary>
    public bool interstitialReady = true;

    /// <summary>Interstitials shown so far.</summary>
    public int InterstitialShows { get; private set; }

    /// <summary>A rewarded video can be shown (tests turn it off).</summary>
    public bool rewardedVideoAvailable = true;

    /// <summary>Rewarded videos started so far.</summary>
    public int RewardedVideoShows { get; private set; }

    /// <summary>Raised when a rewarded video was watched to its end; only the panel that asked acts on it.</summary>
    public event Action? RewardedVideoCompleted;

    private GameObject? video, banner;

    public Ads()
    {
        // A banner never outlives the screen that asked for it.
        GameHost.Current.Scenes.SceneLoaded += _ => HideBanner();
    }

    /// <summary>A rewarded video is ready (not while one is showing).</summary>
    public bool IsRewardedVideoReady => rewardedVideoAvailable && (video == null || video.IsDestroyed);

    public bool IsInterstitialReady => interstitialReady && !AdsRemoved;

    /// <summary>Advertising was bought off: banners and interstitials no longer show.</summary>
    public bool AdsRemoved => removed || Data.DataManager.Instance.GetUserDataI(Data.StoredKeys.ClearAd) == 1;

    private bool removed;

    public void RemoveAds()
    {
        removed = true;
        HideBanner();
    }

    public void ShowBanner()
    {
        if (AdsRemoved) return;
        IsBannerShown = true;
        BannerShows++;
        if (banner == null || banner.IsDestroyed) banner = BannerPlaceholder.Create(BannerShows - 1);
    }

    public void HideBanner()
    {
        if (IsBannerShown) BannerHides++;
        IsBannerShown = false;
        if (banner != null && !banner.IsDestroyed) GameObject.Destroy(banner);
        banner = null;
    }

    /// <summary>Shows an interstitial when one is ready; true when shown.</summary>
    public bool ShowInterstitial()
    {
        if (!IsInterstitialReady) return false;
        InterstitialShows++;
        return true;
    }

    /// <summary>Starts the rewarded video when one is ready; true when started. Completion is raised after it ends.</summary>
    public bool ShowRewardedVideo()
    {
        if (!IsRewardedVideoReady) return false;
        RewardedVideoShows++;
        // The video has the speakers to itself.
        Audio.MusicController.action?.PlayAdCloseMp3();
        Audio.SoundController.action?.PlayAdCloseMp3();
        video = VideoPlaceholder.Create(VideoSeconds, () =>
        {
            Audio.MusicController.action?.AdReturnOpenMp3();
            Audio.SoundController.action?.AdReturnOpenMp3();
            RewardedVideoCompleted?.Invoke();
        });
        return true;
    }
}
