/*
 * Builds the level-up badge and the fill token as new scene objects on each call. No reference is
 * kept here, so whoever receives the object must destroy it, as the token's flight does. Both draw
 * on the Effects layer, the token at order 90 and the badge at 150, with its text one higher.
 */
using System.Globalization;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>Small pictures the flow makes at run time: the level-up badge and the fill token.</summary>
internal static class FlowArt
{
    /// <summary>The level-up badge of a challenge win, on the camera's centre.</summary>
    public static GameObject LevelUpBadge()
    {
        var cam = Camera.main;
        var go = new GameObject("levelUP", cam?.transform);
        // The offset is local to the camera, so the badge moves with it, 1.2 above its centre.
        go.transform.localPosition = new Vector3(0, 1.2f, 40);
        var pic = go.AddComponent<SpriteRenderer>();
        pic.sprite = Resources.LoadSprite("Img/flow/level_up");
        pic.sortingLayer = SortingLayers.Effects;
        pic.sortingOrder = 150;
        var label = new GameObject("LevelUpText", go.transform);
        label.transform.localPosition = new Vector3(0, -0.05f, -1);
        var t = label.AddComponent<TextRenderer>();
        t.text = GameText.Get("LevelUpText");
        t.font = Engine.UI.Text.DefaultBoldFont;
        t.fontSize = 46;
        t.color = Color.FromBytes(255, 248, 210);
        t.outlineColor = Color.FromBytes(110, 40, 10);
        t.outlineWidth = 3;
        t.sortingLayer = SortingLayers.Effects;
        // One above the picture's 150, so the text is drawn over the badge and not hidden by it.
        t.sortingOrder = 151;
        return go;
    }

    /// <summary>A fill token in a pixel-scaled layer.</summary>
    public static GameObject FillToken(Transform parent)
    {
        var go = new GameObject("tianchongfly1", parent);
        // Makes up for the parent's pixel scale, so that the 0.44 size below counts in world
        // units; without it the token would come out far too small.
        go.transform.localScale = new Vector3(PassLevel.LayerScale, PassLevel.LayerScale, 1);
        var pic = go.AddComponent<SpriteRenderer>();
        pic.sprite = Resources.LoadSprite("Img/flow/fill_token");
        pic.size = new Vector2(0.44f, 0.44f);
        pic.sortingLayer = SortingLayers.Effects;
        pic.sortingOrder = 90;
        return go;
    }
}
