using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Base of every screen of the screen manager: a small state machine (created, loading, ready,
/// closing) with its change event, the open slide of the child "Panel", and the way a screen
/// closes itself with its animation and the follow-ups that closing implies.
/// </summary>
public abstract class BaseUI : Component
{
    /// <summary>Local height the child "Panel" slides in from.</summary>
    public const float OpenFromY = 1500;

    private EnumObjectState _state = EnumObjectState.None;

    /// <summary>Raised on every change of <see cref="state"/> with (screen, new state, old state).</summary>
    public event Action<object, EnumObjectState, EnumObjectState>? StateChanged;

    /// <summary>Where the screen is in its life.</summary>
    public EnumObjectState state
    {
        get => _state;
        protected set
        {
            if (value == _state) return;
            var old = _state;
            _state = value;
            StateChanged?.Invoke(this, value, old);
        }
    }

    /// <summary>The kind of this screen.</summary>
    public abstract EnumUIType GetUIType();

    /// <summary>Puts the screen in front of its siblings.</summary>
    public virtual void SetDepthToTop() => transform.SetAsLastSibling();

    protected override void Awake()
    {
        state = EnumObjectState.Initial;
        OnAwake();
    }

    protected override void Start()
    {
        var type = GetUIType();
        if (type is not (EnumUIType.SignReward7UI or EnumUIType.ChinaShopUI))
        {
            transform.Find("mask")?.gameObject.SetActive(true);
            if (transform.Find("Panel") is { } panel)
            {
                var p = panel.localPosition;
                panel.localPosition = new Vector3(p.X, OpenFromY, p.Z);
                Tweens.Sequence()
                    .Append(panel.LocalMoveYTo(-50, 0.2f).SetEase(Ease.OutSine))
                    .Append(panel.LocalMoveYTo(0, 0.1f).SetEase(Ease.InSine));
            }
        }
        OnStart();
    }

    protected override void Update()
    {
        if (state == EnumObjectState.Ready) OnUpdate(Time.deltaTime);
    }

    /// <summary>After the open slide has started.</summary>
    protected virtual void OnStart() { }

    /// <summary>On creation: the screen starts loading and plays its open sound.</summary>
    protected virtual void OnAwake()
    {
        state = EnumObjectState.Loading;
        OnPlayOpenUIAudio();
    }

    /// <summary>Every frame while ready.</summary>
    protected virtual void OnUpdate(float deltaTime) { }

    /// <summary>After the screen has been released.</summary>
    protected virtual void OnRelease() => OnPlayCloseUIAudio();

    protected virtual void OnPlayOpenUIAudio() { }

    protected virtual void OnPlayCloseUIAudio() { }

    /// <summary>Hands the opening parameters over and starts the screen's own loading.</summary>
    public void SetUIWhenOpening(object[] uiParams)
    {
        SetUI(uiParams);
        StartCoroutine(AsyncOnLoadData());
    }

    /// <summary>Takes the opening parameters; the screen is loading until its data is in.</summary>
    public virtual void SetUI(object[] uiParams) => state = EnumObjectState.Loading;

    /// <summary>Takes parameters handed later.</summary>
    public virtual void SetUIparam(object[] uiParams) { }

    /// <summary>Fills the screen once, one frame after it opened.</summary>
    protected virtual void OnLoadData() { }

    private IEnumerator AsyncOnLoadData()
    {
        yield return null;
        if (state != EnumObjectState.Loading) yield break;
        OnLoadData();
        state = EnumObjectState.Ready;
    }

    /// <summary>Ends the screen: closing (the manager forgets it), destroyed, released.</summary>
    public void Release()
    {
        state = EnumObjectState.Closing;
        GameObject.Destroy(gameObject);
        OnRelease();
    }

    /// <summary>
    /// The screen closes itself: its sound, its close animation, then after a moment the manager
    /// closes it and opens whatever the close implies (<see cref="UIFollowUps"/>).
    /// </summary>
    public void CloseUI(bool bDouble = false, bool bOpenOther = false, bool bChangeScenes = false)
    {
        var type = GetUIType();
        var dm = DataManager.Instance;
        var manager = UIManager.Instance;
        dm.bBuyLi1 = dm.bBuyLi2 = false;
        if (type is EnumUIType.GuideMinUI or EnumUIType.GuideMaxUI)
        {
            if (dm.bopenMaxGuide)
            {
                dm.bopenMaxGuide = false;
                manager.GuideAdvanced?.Invoke();
            }
        }
        else if (type == EnumUIType.PlayUI) GameAudio.PlaySound("ui_popup_start_level_disappear");
        else if (type != EnumUIType.ChinaShopUI) GameAudio.PlaySound("ui_Recover_swoop");

        if (type is EnumUIType.SignReward7UI or EnumUIType.ChinaShopUI)
        {
            manager.Run(ClearReward7Later());
            manager.CloseUI(type, false);
            if (type == EnumUIType.SignReward7UI)
            {
                if (dm.Openplay1)
                {
                    dm.Openplay1 = false;
                    manager.OpenUI(EnumUIType.PlayUI);
                }
                else if (manager.GardenOpen) manager.OpenUI(EnumUIType.HuaShowUI);
                return;
            }
            if (dm.bAutoPlayGame) manager.OpenUI(EnumUIType.PlayUI);
            else
            {
                if (dm.bopenBuySkillUI1)
                {
                    dm.bopenBuySkillUI1 = false;
                    UI.Instance.OpenPanel(UIPanelType.BuySkillUI);
                }
                if (dm.bBuyLiveSale)
                {
                    dm.bBuyLiveSale = false;
                    if (dm.EBuyLiveSale != -1) manager.OpenUI((EnumUIType)dm.EBuyLiveSale);
                }
            }
            return;
        }
        // The close animation: the layout's "Panel" leaves downwards while the routine waits.
        if (transform.Find("Panel") is { } panel) panel.LocalMoveYTo(-OpenFromY, 0.3f).SetEase(Ease.InSine);
        manager.Run(UIFollowUps.IEEnd(type, bDouble, bOpenOther, bChangeScenes));
    }

    private static IEnumerator ClearReward7Later()
    {
        yield return Wait.Seconds(1f);
        DataManager.Instance.bOpenReward7 = false;
    }
}
