using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The win screen of the level scene: two background pieces slide in, the result card drops to
/// its place, the stars land one by one, the gold reward is paid and the win is recorded; Next
/// leaves the level.
/// </summary>
public sealed class WinPanmove : Component
{
    /// <summary>Sorting orders (effects layer) of the win screen: backgrounds, fireworks, card, card contents.</summary>
    public const int BgOrder = 200, CardOrder = 210;

    private static readonly SceneSlot<WinPanmove> actionSlot = new();

    /// <summary>The win screen of the running level scene, or null.</summary>
    public static WinPanmove? action { get => actionSlot.Value; set => actionSlot.Value = value; }

    /// <summary>The two background pieces (bottom, top) that slide in.</summary>
    public Transform? Movebg1, Movebg2;

    /// <summary>The result card, and its body that pulses as each star lands.</summary>
    public Transform? Movepanel1, Movepanel2;

    /// <summary>The shooter area, moved away when the last shot has gone.</summary>
    public Transform? MoveObj;

    /// <summary>An object of the level scene hidden when the screen shows (the buckets).</summary>
    public GameObject? Hide1;

    /// <summary>The three star pictures.</summary>
    public GameObject? Start1, Start2, Start3;

    /// <summary>The Next button and its label.</summary>
    public GameObject? ButtonNext;
    public TextRenderer? ButtonNextText;

    /// <summary>Firework effects over the card.</summary>
    public GameObject? yanhua1, yanhua2, yanhua3;

    /// <summary>Score, "level" label, level number and gold reward texts.</summary>
    public TextRenderer? scoreTexten, LevelTexten, LevelNumberen, addgold;

    /// <summary>The board background that is tinted with the screen.</summary>
    public SpriteRenderer? GameBG;

    /// <summary>The score shown.</summary>
    public int iNowScores;

    /// <summary>Gold granted by this screen (-1 before it was shown).</summary>
    public int iGoldReward = -1;

    /// <summary>The colour the backgrounds settle to while the stars land.</summary>
    public static readonly Color DimColor = new(126f / 255, 128f / 255, 178f / 255, 1);

    /// <summary>Half size of the Next button in world units, for the tap test.</summary>
    public Vector2 NextHalfSize = new(1.5f, 0.55f);

    /// <summary>True once the screen was asked to show.</summary>
    public bool bShown;

    /// <summary>Times (from the star routine's start) at which each star's sound was requested.</summary>
    public readonly List<float> starTimes = new();

    private bool pressed;

    protected override void Awake() => action = this;

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }

    /// <summary>The shooter area slides away below the screen (the last shot has been fired).</summary>
    public void moveready()
    {
        MoveObj?.MoveTo(new Vector3(0, -8.8f, 0) + CameraOffset(), 1f).SetEase(Ease.InSine);
    }

    // The shooter rides with the camera, which scrolls with the board: the place is relative to it.
    private static Vector3 CameraOffset()
    {
        var cam = Camera.main;
        return cam == null ? Vector3.Zero : new Vector3(cam.transform.position.X, cam.transform.position.Y, 0);
    }

    /// <summary>Shows the screen: texts and gold, the display hidden, the backgrounds and card sliding in.</summary>
    public void movepanel()
    {
        if (bShown) return;
        bShown = true;
        winUIload();
        GameUI.action?.gameObject.SetActive(false);
        HideHud();
        Hide1?.SetActive(false);
        if (GameBG != null) GameBG.color = Color.white;
        move2();
    }

    // The display's pieces: the world objects under the camera (score plate, goal counter) and
    // whatever the display keeps in the level's canvas, which would otherwise draw over this screen.
    private static void HideHud()
    {
        foreach (var name in new[] { "ScorePlate", "MubiaoUI" })
            GameObject.Find("Main Camera/" + name)?.SetActive(false);
        if (PanelStack.Exists) PanelStack.Current.HideAllButPanels();
    }

    /// <summary>Fills the card: score, gold reward, the "level" label and the level number.</summary>
    public void winUIload()
    {
        var lm = LevelManager.Instance;
        if (scoreTexten != null) scoreTexten.text = PassLevel.Num(lm.iNowScore);
        if (GameEdition.China)
        {
            var n = GoldFor(lm.iNowStar);
            iGoldReward = n;
            if (addgold != null) addgold.text = "+" + PassLevel.Num(n);
            PayManager.action.AddGB(n);
        }
        iNowScores = lm.iNowScore;
        if (LevelTexten != null) LevelTexten.text = GameText.Get("WinLevelText");
        if (LevelNumberen != null) LevelNumberen.text = PassLevel.Num(lm.iNowSelectLevelIndex);
    }

    /// <summary>Gold for the stars of a win: 50, 100 or 200 for 1, 2 or 3 stars, else 0.</summary>
    public static int GoldFor(int stars) => stars switch { 3 => 200, 2 => 100, 1 => 50, _ => 0 };

    /// <summary>The slides: the bottom piece after 0.3 s, the top piece and the card at once; the stars follow the card.</summary>
    public void move2()
    {
        Movebg1?.LocalMoveYTo(-18, 0.6f).SetDelay(0.3f).SetEase(Ease.InSine);
        Movebg2?.LocalMoveYTo(3.3f, 1f).SetEase(Ease.InSine);
        foreach (var f in new[] { yanhua1, yanhua2, yanhua3 }) f?.SetActive(true);
        if (Movepanel1 == null)
        {
            StartCoroutine(StarRoutine());
            return;
        }
        Movepanel1.LocalMoveTo(new Vector3(0, 150, Movepanel1.localPosition.Z), 1f).SetEase(Ease.InSine)
            .OnComplete(() => StartCoroutine(StarRoutine()));
    }

    /// <summary>Seconds after the card's arrival before the first star.</summary>
    public const float StarWait = 0.5f;

    /// <summary>Seconds between two stars.</summary>
    public const float StarStep = 0.4f;

    private IEnumerator StarRoutine()
    {
        var s = Math.Clamp(LevelManager.Instance.iNowStar, 0, 3);
        yield return Wait.Seconds(StarWait);
        var start = Time.time;
        foreach (var r in new[] { GameBG, Movebg1?.gameObject.GetComponentInChildren<SpriteRenderer>(), Movebg2?.gameObject.GetComponentInChildren<SpriteRenderer>() })
            r?.ColorTo(DimColor, 3f);
        var stars = new[] { Start1, Start2, Start3 };
        for (var i = 0; i < s; i++)
        {
            if (stars[i] is not { } star) continue;
            var d = StarStep * i;
            var index = i;
            var t = star.transform;
            t.localScale = new Vector3(0, 0, 1);
            star.SetActive(true);
            var jump = 7 - i;
            var seq = Tweens.Sequence().SetTarget(star);
            seq.InsertCallback(d, () =>
            {
                t.localScale = new Vector3(jump, jump, 1);
                starTimes.Add(Time.time - start);
                GameAudio.PlaySound("ui_winstar" + PassLevel.Num(index + 1));
            });
            seq.Insert(d, t.ScaleTo(new Vector3(0.7f, 0.7f, 1), 0.3f).SetEase(Ease.InOutSine));
            seq.Insert(d + 0.3f, t.ScaleTo(new Vector3(1.3f, 1.3f, 1), 0.1f).SetEase(Ease.OutSine));
            seq.Insert(d + 0.4f, t.ScaleTo(Vector3.One, 0.12f).SetEase(Ease.OutSine));
            if (star.GetComponent<SpriteRenderer>() is { } pic)
            {
                pic.color = pic.color.WithAlpha(0.4f);
                seq.Insert(d, pic.FadeTo(1f, 0.2f));
            }
            if (Movepanel2 != null)
            {
                var body = Movepanel2;
                seq.Insert(d + 0.3f, body.ScaleTo(new Vector3(1.1f, 1.1f, 1), 0.075f).SetEase(Ease.InSine));
                seq.Insert(d + 0.375f, body.ScaleTo(new Vector3(0.9f, 0.9f, 1), 0.075f).SetEase(Ease.InSine));
                seq.Insert(d + 0.45f, body.ScaleTo(Vector3.One, 0.075f).SetEase(Ease.InSine));
            }
            seq.InsertCallback(d + 0.4f, () => LandStar(star));
        }
        ShowNext();
        winstart();
    }

    private void LandStar(GameObject star)
    {
        if (star.IsDestroyed) return;
        var fx = EffectLibrary.Play(FlowEffects.EndStar, star.transform.position, star.transform);
        if (fx != null)
        {
            fx.transform.localPosition = Vector3.Zero;
            fx.transform.localScale = new Vector3(PassLevel.LayerScale, PassLevel.LayerScale, 1);
        }
        if (DataManager.Instance.bGooglePay || GameEdition.EnglishIos)
        {
            // Redraw the texts above the fresh effect.
            foreach (var text in new[] { scoreTexten, LevelTexten, LevelNumberen })
            {
                if (text == null) continue;
                text.gameObject.SetActive(false);
                text.gameObject.SetActive(true);
            }
        }
    }

    private void ShowNext()
    {
        if (ButtonNext == null) return;
        ButtonNext.SetActive(true);
        var t = ButtonNext.transform;
        t.localScale = new Vector3(0.01f, 0.01f, 1);
        t.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetTarget(ButtonNext);
        if (ButtonNextText != null) ButtonNextText.text = GameText.Get("WinNextText");
        LevelContext.Current.OnEndShowDone();
    }

    /// <summary>Records the win: the flags the map reads, the music, "ui_win" and the stored result.</summary>
    public void winstart()
    {
        var dm = DataManager.Instance;
        dm.SaleChangeMapWin = false;
        LevelManager.Instance.bLastWin = true;
        dm.isUpdateWinData = true;
        Services.Instance.Advertising.ShowBanner();
        FlowMusic.BG_Over();
        GameAudio.PlaySound("ui_win");
        WinRecord.Store();
    }

    /// <summary>True when Next on level <paramref name="level"/> may show an interstitial.</summary>
    public static bool InterstitialLevel(int level) => level >= 4 && (level >= 14 || level % 2 == 1);

    /// <summary>Next: an interstitial where the rule and the advertising allow, then the level is left.</summary>
    public void Nextbtn()
    {
        var lm = LevelManager.Instance;
        WinRecord.RecordLateScore(lm.iNowSelectLevelIndex, iNowScores, GameUI.StarProgress(iNowScores, lm.star1, lm.star2, lm.star3).stars);
        var ads = Services.Instance.Advertising;
        ads.HideBanner();
        if (InterstitialLevel(LevelManager.Instance.iNowSelectLevelIndex) && ads.IsInterstitialReady) ads.ShowInterstitial();
        LevelContext.Current.RequestMap();
    }

    protected override void Update()
    {
        // Fireworks bubbles still landing in the buckets after the card came in keep scoring:
        // the card follows the level score so it ends on the final figure.
        if (bShown && iNowScores != LevelManager.Instance.iNowScore)
        {
            iNowScores = LevelManager.Instance.iNowScore;
            if (scoreTexten != null) scoreTexten.text = PassLevel.Num(iNowScores);
        }
        if (ButtonNext is not { activeInHierarchy: true } button || Camera.main is not { } cam) return;
        // Enter is the keyboard's press of the card's one button, once it shows and no panel is over it.
        if (Input.GetKeyDown(Engine.Input.KeyCode.Enter) && !PanelStack.HoldsBoard)
        {
            GameAudio.PlaySound("ButtonClick");
            Nextbtn();
            return;
        }
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        var c = button.transform.position;
        var inside = MathF.Abs(p.X - c.X) <= NextHalfSize.X && MathF.Abs(p.Y - c.Y) <= NextHalfSize.Y;
        if (Input.GetMouseButtonDown(0) && inside)
        {
            pressed = true;
            button.transform.localScale = new Vector3(0.95f, 0.95f, 1);
        }
        if (!Input.GetMouseButtonUp(0) || !pressed) return;
        pressed = false;
        button.transform.localScale = Vector3.One;
        if (inside)
        {
            GameAudio.PlaySound("ButtonClick");
            Nextbtn();
        }
    }
}
