using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>The display's combo: the counter sliding in with its number, the darkened board and its sparkles, and the switch of the music.</summary>
internal sealed class ComboDisplay(GameUI ui)
{
    private bool comboSliding;

    /// <summary>After every resolved shot, with the board's combo counter.</summary>
    public void Show(int iCombo)
    {
        if (iCombo < 5)
        {
            if (iCombo == 0) ui.iNoComboCount++;
            else ui.iNoComboCount = 0;
            ui.Music.PlayLevel();
            if (ui._fx_combleObj != null)
            {
                GameObject.Destroy(ui._fx_combleObj);
                ui._fx_combleObj = null;
                ui.bgImage?.ColorTo(Color.white, 0.05f);
            }
            return;
        }
        ui.iNoComboCount = 0;
        ui.iLastCombo = iCombo;
        ui.Music.PlayExcited();
        if (iCombo == 5)
        {
            GameAudio.PlaySound("combo3");
            ui.ShowGameText(2, new Vector3(0, 120, 0), 0);
        }
        ShowComboNumber(iCombo);
        SlideCombo();
        DarkenBoard();
    }

    /// <summary>The board darkens behind the combo (and at a win).</summary>
    public void DarkenBoard()
    {
        if (ui._fx_combleObj == null || ui._fx_combleObj.IsDestroyed)
        {
            RegisterComboEffect();
            ui._fx_combleObj = EffectLibrary.Play(GameUI.ComboEffect, new Vector3(0, 0, 150), ui.fx_combleObj_Father ?? Camera.main?.transform);
            if (ui._fx_combleObj != null) ui._fx_combleObj.transform.localPosition = new Vector3(0, 0, 150);
        }
        ui.bgImage?.ColorTo(new Color(0.5f, 0.5f, 0.5f, 1), 0.1f);
    }

    private static void RegisterComboEffect()
    {
        if (EffectLibrary.Has(GameUI.ComboEffect)) return;
        var t = new EffectTemplate(GameUI.ComboEffect, 2f) { loop = true, sortingLayer = SortingLayers.Background, sortingOrder = 5 };
        t.layers.Add(new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 236, 150), size = 7f, count = 22, particleSize = 0.12f });
        t.layers.Add(new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(200, 170, 255), size = 6f, count = 14, delay = 0.6f, particleSize = 0.09f });
        EffectLibrary.Register(t);
    }

    private void ShowComboNumber(int combo)
    {
        var n = Math.Min(combo, 99);
        var one = n < 10;
        ui.ComboOneNumberObj?.gameObject.SetActive(one);
        ui.ComboTwoNumberObj1?.gameObject.SetActive(!one);
        ui.ComboTwoNumberObj2?.gameObject.SetActive(!one);
        if (one)
        {
            if (ui.ComboOneNumberObj != null) ui.ComboOneNumberObj.sprite = Resources.LoadSprite(GameUI.ComboDigitSprite + n);
            return;
        }
        if (ui.ComboTwoNumberObj1 != null) ui.ComboTwoNumberObj1.sprite = Resources.LoadSprite(GameUI.ComboDigitSprite + n / 10);
        if (ui.ComboTwoNumberObj2 != null) ui.ComboTwoNumberObj2.sprite = Resources.LoadSprite(GameUI.ComboDigitSprite + n % 10);
    }

    private void SlideCombo()
    {
        if (ui.ComboViewObj == null || comboSliding) return;
        comboSliding = true;
        var tr = ui.ComboViewObj.transform;
        var home = tr.localPosition;
        ui.ComboViewObj.SetActive(true);
        Tweens.Sequence()
            .Append(tr.LocalMoveXTo(home.X - 252, 0.2f))
            .Append(tr.LocalMoveXTo(home.X - 242, 0.1f))
            .AppendInterval(0.7f)
            .Append(tr.LocalMoveXTo(home.X, 0.2f))
            .OnComplete(() =>
            {
                comboSliding = false;
                if (!ui.ComboViewObj.IsDestroyed) ui.ComboViewObj.SetActive(false);
            });
    }
}
