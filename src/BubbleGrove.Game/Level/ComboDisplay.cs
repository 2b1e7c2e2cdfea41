using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Level;

/// <summary>The display's combo: the counter sliding in with its number, the darkened board and its sparkles, and the switch of the music.</summary>
public sealed class ComboDisplay(LevelMusic music, PraiseTexts praise)
{
    /// <summary>Name of the combo background effect.</summary>
    public const string Effect = "fx_comble";

    /// <summary>Picture path of the combo counter's digits, followed by the digit.</summary>
    public const string DigitSprite = "Img/combo/game_num_combo_";

    // The digits' paths, joined once rather than after every shot of a combo.
    private static readonly string[] digitPaths = Enumerable.Range(0, 10).Select(d => DigitSprite + d).ToArray();

    /// <summary>The combo panel, its caption and its digits.</summary>
    public GameObject? Panel;
    public Text? Caption;
    public Image? OneDigit, TwoDigits1, TwoDigits2;

    /// <summary>The live combo background effect, and where it goes.</summary>
    public GameObject? LiveEffect;
    public Transform? EffectParent;

    /// <summary>The board background that darkens during a combo.</summary>
    public SpriteRenderer? Backdrop;

    /// <summary>Shots in a row without a combo.</summary>
    public int NoComboCount;

    /// <summary>Last combo of 5 or more.</summary>
    public int LastCombo;

    private bool comboSliding;

    /// <summary>Binds the panel "ComboViewObj", its caption "ComboText" and its digits.</summary>
    public void Bind(HudBinder b)
    {
        const string panel = "ComboViewObj";
        Panel = b.Obj(panel);
        Caption = b.Get<Text>(panel + "/ComboText");
        OneDigit = b.Get<Image>(panel + "/ComboOneNumberObj");
        TwoDigits1 = b.Get<Image>(panel + "/ComboTwoNumberObj1");
        TwoDigits2 = b.Get<Image>(panel + "/ComboTwoNumberObj2");
    }

    /// <summary>At level start: the panel hidden, the board's backdrop and the effect's parent found.</summary>
    public void Reset()
    {
        Panel?.SetActive(false);
        Backdrop ??= GameObject.Find("Main Camera/Backdrop")?.GetComponent<SpriteRenderer>();
        EffectParent ??= Camera.main?.transform;
    }

    /// <summary>After every resolved shot, with the board's combo counter.</summary>
    public void Show(int iCombo)
    {
        if (iCombo < 5)
        {
            if (iCombo == 0) NoComboCount++;
            else NoComboCount = 0;
            music.PlayLevel();
            if (LiveEffect != null)
            {
                GameObject.Destroy(LiveEffect);
                LiveEffect = null;
                Backdrop?.ColorTo(Color.white, 0.05f);
            }
            return;
        }
        NoComboCount = 0;
        LastCombo = iCombo;
        music.PlayExcited();
        if (iCombo == 5)
        {
            GameAudio.PlaySound("combo3");
            praise.Show(2, new Vector3(0, 120, 0), 0);
        }
        ShowComboNumber(iCombo);
        SlideCombo();
        DarkenBoard();
    }

    /// <summary>The board darkens behind the combo (and at a win).</summary>
    public void DarkenBoard()
    {
        if (LiveEffect == null || LiveEffect.IsDestroyed)
        {
            RegisterComboEffect();
            LiveEffect = EffectLibrary.Play(Effect, new Vector3(0, 0, 150), EffectParent ?? Camera.main?.transform);
            if (LiveEffect != null) LiveEffect.transform.localPosition = new Vector3(0, 0, 150);
        }
        Backdrop?.ColorTo(new Color(0.5f, 0.5f, 0.5f, 1), 0.1f);
    }

    private static void RegisterComboEffect()
    {
        if (EffectLibrary.Has(Effect)) return;
        var t = new EffectTemplate(Effect, 2f) { loop = true, sortingLayer = SortingLayers.Background, sortingOrder = 5 };
        t.layers.Add(new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 236, 150), size = 7f, count = 22, particleSize = 0.12f });
        t.layers.Add(new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(200, 170, 255), size = 6f, count = 14, delay = 0.6f, particleSize = 0.09f });
        EffectLibrary.Register(t);
    }

    private void ShowComboNumber(int combo)
    {
        var n = Math.Min(combo, 99);
        var one = n < 10;
        OneDigit?.gameObject.SetActive(one);
        TwoDigits1?.gameObject.SetActive(!one);
        TwoDigits2?.gameObject.SetActive(!one);
        if (one)
        {
            if (OneDigit != null) OneDigit.sprite = Resources.LoadSprite(digitPaths[n]);
            return;
        }
        if (TwoDigits1 != null) TwoDigits1.sprite = Resources.LoadSprite(digitPaths[n / 10]);
        if (TwoDigits2 != null) TwoDigits2.sprite = Resources.LoadSprite(digitPaths[n % 10]);
    }

    private void SlideCombo()
    {
        if (Panel == null || comboSliding) return;
        comboSliding = true;
        var panel = Panel;
        var tr = panel.transform;
        var home = tr.localPosition;
        panel.SetActive(true);
        Tweens.Sequence()
            .Append(tr.LocalMoveXTo(home.X - 252, 0.2f))
            .Append(tr.LocalMoveXTo(home.X - 242, 0.1f))
            .AppendInterval(0.7f)
            .Append(tr.LocalMoveXTo(home.X, 0.2f))
            .OnComplete(() =>
            {
                comboSliding = false;
                if (!panel.IsDestroyed) panel.SetActive(false);
            });
    }
}
