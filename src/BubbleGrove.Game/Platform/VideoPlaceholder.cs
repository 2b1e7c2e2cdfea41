using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Platform;

/// <summary>The stand-in for a video advertisement: a dark full-screen canvas counting down.</summary>
public sealed class VideoPlaceholder : Component
{
    private float left;
    private Action? done;
    private Text? countdown;
    private int shown = -1;

    /// <summary>Builds the screen; <paramref name="onDone"/> runs once when the countdown ends.</summary>
    public static GameObject Create(float seconds, Action onDone)
    {
        var root = new GameObject(Ads.VideoObjectName);
        root.AddComponent<RectTransform>().Stretch(new Vector2(0, 1200));
        root.AddComponent<Canvas>().sortingOrder = 1000;
        var dim = root.AddComponent<Image>();
        // Opaque: a video covers whatever panel asked for it.
        dim.color = new Color(0.03f, 0.04f, 0.08f, 1f);
        dim.raycastTarget = true;

        Label(root.transform, "Title", GameText.Get("VideoTitle"), 56, new Vector2(0, 80), Color.FromBytes(255, 246, 216));
        var count = Label(root.transform, "Countdown", "", 34, new Vector2(0, -10), Color.FromBytes(200, 220, 210));
        var v = root.AddComponent<VideoPlaceholder>();
        v.left = seconds;
        v.done = onDone;
        v.countdown = count;
        v.Refresh();
        return root;
    }

    private static Text Label(Transform parent, string name, string s, int size, Vector2 at, Color colour)
    {
        var t = RectTransform.Create(name, parent, new Vector2(640, 80), at).gameObject.AddComponent<Text>();
        t.text = s;
        t.fontSize = size;
        t.bold = true;
        t.color = colour;
        t.wrap = false;
        return t;
    }

    private void Refresh()
    {
        var n = (int)MathF.Ceiling(left);
        if (n == shown || countdown == null) return;
        shown = n;
        countdown.text = GameText.Get("VideoCountdown", n);
    }

    protected override void Update()
    {
        // Real time: a video plays on whatever the game's time scale is.
        left -= Time.unscaledDeltaTime;
        Refresh();
        if (left > 0) return;
        var d = done;
        done = null;
        GameObject.Destroy(gameObject);
        d?.Invoke();
    }
}
