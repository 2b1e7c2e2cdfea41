using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Bubbles;
using System.Collections;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Startup;

/// <summary>The shooter's parts of the level scene: the aim line's dots and tip, and the start notice's wait.</summary>
internal static class ShooterParts
{
    /// <summary>Tracing steps of the short guide line; the sideways limit past the first bounce ends it sooner.</summary>
    public const int ShortLineSteps = 10 * DrawLine.DefaultDots;

    /// <summary>The aim line's dots and tip and the other objects of the shooter.</summary>
    public static void Add(GameObject camera, GameObject board, BubbleSpawner spawner)
    {
        // Marks where a shot left the shooter; nothing draws it.
        _ = new GameObject("movepos", board.transform);

        var lineGo = new GameObject("DrawLine", spawner.LineParent ?? board.transform);
        var tip = new GameObject("tipPoint", lineGo.transform);
        var tipPic = tip.AddComponent<SpriteRenderer>();
        tipPic.sprite = Resources.LoadSprite("Img/board/guide_tip");
        tipPic.size = new Vector2(0.64f, 0.64f);
        tipPic.sortingLayer = SortingLayers.Overlays;
        tip.SetActive(false);
        var line = lineGo.AddComponent<DrawLine>();
        line.tipPoint = tip;
        line.countPoint = ShortLineSteps;
        spawner.drawLine = line;

        // Play begins when the level start notice closes, shown once the shooter holds its bubbles.
        PassLevel.bGameStart = false;
        spawner.ShooterReady += () =>
        {
            line.UpdateCountPoint();
            spawner.StartCoroutine(StartNotice());
        };
    }

    /// <summary>Longest wait for the start notice to open before play begins without it.</summary>
    public const float StartNoticeTimeout = 1.5f;

    // A level whose notice cannot open (no display, a missing layout) still becomes playable.
    private static IEnumerator StartNotice()
    {
        var ui = GameUI.action;
        if (ui != null) ui.StartCoroutine(ui.OpenReadyGoUI());
        var waited = 0f;
        while (waited < StartNoticeTimeout && !PassLevel.bGameStart && ReadyGoUIPanel.panel == null
               && UI.UI.Instance.GetTopPanelType() != UIPanelType.ReadyGoUI)
        {
            yield return null;
            waited += Time.deltaTime;
        }
        if (ReadyGoUIPanel.panel == null && UI.UI.Instance.GetTopPanelType() != UIPanelType.ReadyGoUI) PassLevel.bGameStart = true;
    }
}
