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

/// <summary>The display's praise texts (combo, big groups, big drops...): words and points, each with its own entrance and fade.</summary>
public sealed class PraiseTexts(Component owner, ScoreDisplay score, HudTemplates templates)
{
    /// <summary>The layer the texts go in.</summary>
    public Transform? Layer;

    /// <summary>Praise texts shown so far in this level (kind, points), oldest first.</summary>
    public readonly List<(int type, int score)> Shown = new();

    /// <summary>Binds the layer "GameText"; each text is a copy of the template "ShowGameTextObj".</summary>
    public void Bind(HudBinder b) => Layer = b.Obj("GameText")?.transform;

    /// <summary>
    /// The words of praise text <paramref name="iType"/>: the language text "KillBubble" followed by
    /// the type, with the points filled in when there are any (without them their line is left out).
    /// </summary>
    public static string Words(int iType, int score) =>
        score != 0 ? GameText.Get("KillBubble" + iType, score) : GameText.Get("KillBubble" + iType);

    /// <summary>Shows praise text <paramref name="iType"/> at a canvas position and adds its points.</summary>
    public void Show(int iType, Vector3 pos, int points)
    {
        Shown.Add((iType, points));
        var words = Words(iType, points);
        score.Add(points);
        if (Layer == null || templates.Make(HudTemplates.PraiseText, Layer) is not { } go) return;
        var t = go.GetOrAddComponent<Text>();
        t.text = words;
        var tr = go.transform;
        tr.localPosition = new Vector3(pos.X, pos.Y, iType == 2 ? 2600 : pos.Z);
        AnimatePraise(iType, go, t);
    }

    private void AnimatePraise(int iType, GameObject go, Text t)
    {
        var tr = go.transform;
        Vector3 S(float x, float y) => new(x, y, 1);
        switch (iType)
        {
            case 1 or 2 or 7 or 8:
            {
                tr.localScale = S(0.5f, 0.8f);
                var seq = Tweens.Sequence()
                    .Append(tr.ScaleTo(S(0.8f, 1.6f), 0.3f))
                    .Append(tr.ScaleTo(S(1.2f, 0.9f), 0.2f))
                    .Append(tr.ScaleTo(S(0.7f, 1.2f), 0.1f))
                    .Append(tr.ScaleTo(1f, 0.1f));
                if (iType <= 2) GameObject.Destroy(go, 5f);
                else seq.OnComplete(() => FadeOut(go, t));
                break;
            }
            case >= 3 and <= 6:
                tr.localScale = S(0, 0);
                Tweens.Sequence()
                    .AppendInterval(0.35f)
                    .Append(tr.ScaleTo(S(0.5f, 2f), 0.08f))
                    .Append(tr.ScaleTo(S(1.2f, 0.9f), 0.08f))
                    .Append(tr.ScaleTo(1f, 0.03f));
                // World units of the rise are a hundred canvas pixels each.
                tr.LocalMoveYTo(tr.localPosition.Y + 50, 1.5f).SetDelay(0.15f).OnComplete(() => FadeOut(go, t));
                break;
            case 9 or 10:
                tr.localScale = S(0.5f, 0.5f);
                Tweens.Sequence()
                    .Append(tr.ScaleTo(S(0.5f, 2f), 0.1f))
                    .Append(tr.ScaleTo(S(1.2f, 0.9f), 0.15f))
                    .Append(tr.ScaleTo(1f, 0.1f));
                tr.LocalMoveYTo(30, 1.5f).SetDelay(0.5f).OnComplete(() => FadeOut(go, t));
                break;
            default:
                tr.ScaleTo(0.8f, 5f).OnComplete(() => GameObject.Destroy(go));
                break;
        }
    }

    // Opacity falls one step every 0.01 s until the text is gone.
    private void FadeOut(GameObject go, Text t)
    {
        if (go.IsDestroyed) return;
        owner.StartCoroutine(FadeSteps(go, t));
    }

    private static System.Collections.IEnumerator FadeSteps(GameObject go, Text t)
    {
        while (!go.IsDestroyed && t.color.a > 0)
        {
            t.color = t.color.WithAlpha(Math.Max(0, t.color.a - 0.03f));
            yield return Engine.Timing.Wait.Seconds(0.01f);
        }
        GameObject.Destroy(go);
    }
}
