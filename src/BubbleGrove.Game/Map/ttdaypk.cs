using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// The map's daily challenge button: it glows while a run is left today and opens the
/// challenge's entry screen. It is offered in every edition, so the challenge can be reached.
/// </summary>
#pragma warning disable CS8981 // the button keeps the name the map's layout and its readers know it by
public sealed class ttdaypk : Component
#pragma warning restore CS8981
{
    private static readonly SceneSlot<ttdaypk> instance = new();

    /// <summary>The map's button, or null.</summary>
    public static ttdaypk? action { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Seconds between two looks at the runs left.</summary>
    public const float GlowEvery = 10f;

    public GameObject? fx_bglight, Dian;
    public Text? zhuanpantext2;

    protected override void Start()
    {
        action = this;
        if (!Util.CheckOnline())
        {
            GameObject.Destroy(gameObject);
            return;
        }
        fx_bglight = transform.Find("fx_bglight")?.gameObject;
        zhuanpantext2 = transform.Find("zhuanpantext2")?.GetComponent<Text>();
        BaseUIAnimation.SetLanguageFont("tiaozhan1", zhuanpantext2);
        GetComponent<Button>()?.onClick.AddListener(ClickOpenttdaypk);
        StartCoroutine(GlowLoop());
    }

    private IEnumerator GlowLoop()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            SetGlow();
            yield return Wait.Seconds(GlowEvery);
        }
    }

    /// <summary>The glow shows while a run is left today.</summary>
    public void SetGlow() => fx_bglight?.SetActive(DataManager.Instance.bGooglePay && DareDay.RunsLeft() > 0);

    /// <summary>A press opens the entry screen while a run is left today.</summary>
    public void ClickOpenttdaypk()
    {
        if (UI.UI.Instance.GetPanelCount() > 0) return;
        GameAudio.PlaySound("ButtonClick");
        if (DareDay.RunsLeft() > 0) UIManager.Instance.OpenUI(EnumUIType.DareUI);
    }

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }
}
