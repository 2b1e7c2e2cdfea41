using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The advertising service as the game sees it. The desktop build has no advertising network:
/// banners and interstitials only count what the game asked for, and a rewarded video is a
/// short full-screen placeholder with a countdown that then reports the video as watched.
/// </summary>
public sealed class Ads : Singleton<Ads>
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

    private GameObject? video;

    public Ads()
    {
        // A banner never outlives the screen that asked for it.
        GameHost.Current.Scenes.SceneLoaded += _ => HideBanner();
    }

    /// <summary>A rewarded video is ready (not while one is showing).</summary>
    public bool IsRewardedVideoReady => rewardedVideoAvailable && (video == null || video.IsDestroyed);

    public bool IsInterstitialReady => interstitialReady;

    public void ShowBanner()
    {
        IsBannerShown = true;
        BannerShows++;
    }

    public void HideBanner()
    {
        if (IsBannerShown) BannerHides++;
        IsBannerShown = false;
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
        video = VideoPlaceholder.Create(VideoSeconds, () => RewardedVideoCompleted?.Invoke());
        return true;
    }
}

/// <summary>The stand-in for a video advertisement: a dark full-screen canvas counting down.</summary>
public sealed class VideoPlaceholder : Component
{
    private float left;
    private Action? done;
    private Text? countdown;
    private int shown = -1;

    /// <summary>Builds the screen; <paramref name="onDone"/> runs once when the countdown ends.</summary>
    public static GameObject Create(float seconds, Action onDone)
    {
        var root = new GameObject(Ads.VideoObjectName);
        root.AddComponent<RectTransform>().Stretch(new Vector2(0, 1200));
        root.AddComponent<Canvas>().sortingOrder = 1000;
        var dim = root.AddComponent<Image>();
        // Opaque: a video covers whatever panel asked for it.
        dim.color = new Color(0.03f, 0.04f, 0.08f, 1f);
        dim.raycastTarget = true;

        Label(root.transform, "Title", GameText.Get("VideoTitle"), 56, new Vector2(0, 80), Color.FromBytes(255, 246, 216));
        var count = Label(root.transform, "Countdown", "", 34, new Vector2(0, -10), Color.FromBytes(200, 220, 210));
        var v = root.AddComponent<VideoPlaceholder>();
        v.left = seconds;
        v.done = onDone;
        v.countdown = count;
        v.Refresh();
        return root;
    }

    private static Text Label(Transform parent, string name, string s, int size, Vector2 at, Color colour)
    {
        var t = RectTransform.Create(name, parent, new Vector2(640, 80), at).gameObject.AddComponent<Text>();
        t.text = s;
        t.fontSize = size;
        t.bold = true;
        t.color = colour;
        t.wrap = false;
        return t;
    }

    private void Refresh()
    {
        var n = (int)MathF.Ceiling(left);
        if (n == shown || countdown == null) return;
        shown = n;
        countdown.text = GameText.Get("VideoCountdown", n);
    }

    protected override void Update()
    {
        // Real time: a video plays on whatever the game's time scale is.
        left -= Time.unscaledDeltaTime;
        Refresh();
        if (left > 0) return;
        var d = done;
        done = null;
        GameObject.Destroy(gameObject);
        d?.Invoke();
    }
}
