using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Game.Board;

public static partial class LevelScene
{
    /// <summary>Tracing steps of the short guide line; the sideways limit past the first bounce ends it sooner.</summary>
    public const int ShortLineSteps = 10 * DrawLine.DefaultDots;

    static partial void AddShooterParts(GameObject camera, GameObject board, BubbleSpawner spawner)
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

        // There is no level start panel yet: play begins as soon as the shooter holds its bubbles.
        PassLevel.bGameStart = false;
        spawner.ShooterReady += () =>
        {
            PassLevel.bGameStart = true;
            line.UpdateCountPoint();
        };
    }
}
