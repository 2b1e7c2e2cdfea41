using BubbleGrove.Game.Board;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The short level-complete notice: shows for 1.3 s, then the end-of-level sequence begins.</summary>
public sealed class TipWinPanel : TipWinPanelBase
{
    /// <summary>Seconds the notice shows.</summary>
    public const float ShowSeconds = 1.3f;

    /// <summary>The open notice, or null.</summary>
    public static TipWinPanel? panel => PublishedPanel<TipWinPanel>.Current;

    /// <summary>The celebration burst made when the notice opens (removed after 8 s).</summary>
    public GameObject? fx_completeObj;

    protected override void InitUI()
    {
        PublishedPanel<TipWinPanel>.Publish(this);
        BaseUIAnimation.SetLanguageFont("TipWinUITitle", detail.TipWinUITitle_Text);
        fx_completeObj = CompleteBurst(transform.Parent);
        // Behind the notice's banner, which sits at the centre too.
        fx_completeObj.transform.SetSiblingIndex(transform.GetSiblingIndex());
        GameObject.Destroy(fx_completeObj, 8f);
        After(ShowSeconds, () => UI.UI.Instance.ClosePanel(true, false));
    }

    /// <summary>The notice has gone: the board's end-of-level sequence begins.</summary>
    public override void OnExit() => BubbleSpawner.Instance?.WinFallBubble();

    protected override void OnDestroy()
    {
        PublishedPanel<TipWinPanel>.Withdraw(this);
    }

    /// <summary>Stars bursting out from the centre and fading, behind the notice.</summary>
    private static GameObject CompleteBurst(Transform? parent)
    {
        var root = new GameObject("fx_complete", parent);
        var rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = Vector2.Zero;
        root.transform.localPosition = Vector3.Zero;
        var star = Resources.LoadSprite("Img/panels/star");
        for (var i = 0; i < 14; i++)
        {
            var a = i / 14f * MathF.Tau + 0.2f;
            var go = new GameObject("spark" + i, root.transform);
            var r = go.AddComponent<RectTransform>();
            var size = 34 + (i % 3) * 14;
            r.sizeDelta = new Vector2(size, size);
            var img = go.AddComponent<Image>();
            img.sprite = star;
            img.raycastTarget = false;
            if (star == null) img.color = Color.FromBytes(255, 214, 74);
            go.transform.localScale = new Vector3(0.2f, 0.2f, 1);
            var dist = 250 + (i % 4) * 45;
            go.transform.LocalMoveTo(new Vector3(MathF.Cos(a) * dist, MathF.Sin(a) * dist, 0), 0.9f).SetDelay(0.3f).SetEase(Ease.OutQuad);
            go.transform.ScaleTo(1f, 0.4f).SetDelay(0.3f).SetEase(Ease.OutBack);
            go.transform.LocalRotateTo(180f * ((i & 1) == 0 ? 1 : -1), 1.2f).SetDelay(0.3f);
            img.FadeTo(0f, 0.5f).SetDelay(1.0f);
        }
        return root;
    }
}
