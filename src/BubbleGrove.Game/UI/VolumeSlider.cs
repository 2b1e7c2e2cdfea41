using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.UI;

/// <summary>
/// A horizontal slider from 0 to 100 on a track picture: pressing or dragging on the track sets
/// the value where the finger is; the fill and the knob follow.
/// </summary>
public sealed class VolumeSlider : Component, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Track length in canvas pixels.</summary>
    public const float Length = 360f;

    private RectTransform? fill, knob;
    private int value;

    /// <summary>Called with the new value whenever the finger changes it.</summary>
    public event Action<int>? Changed;

    /// <summary>The value, 0 to 100.</summary>
    public int Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 100);
            Layout();
        }
    }

    /// <summary>A slider under <paramref name="parent"/> centred at <paramref name="at"/>.</summary>
    public static VolumeSlider Create(Transform parent, string name, Vector2 at, int value)
    {
        var track = PanelKit.Image(parent, name, "Img/ui/loading_frame", at, new(Length, 40));
        track.type = ImageType.Sliced;
        track.raycastTarget = true;
        var fillImage = PanelKit.Image(track.transform, "Fill", "Img/ui/loading_fill", Vector2.Zero, new(Length, 28));
        fillImage.type = ImageType.Sliced;
        var knobImage = PanelKit.Image(track.transform, "Knob", "Img/panels/star", Vector2.Zero, new(64, 64));
        knobImage.preserveAspect = true;
        var s = track.gameObject.AddComponent<VolumeSlider>();
        s.fill = fillImage.gameObject.GetComponent<RectTransform>();
        s.knob = knobImage.gameObject.GetComponent<RectTransform>();
        s.Value = value;
        return s;
    }

    public void OnPointerDown(PointerEventData e) => SetFrom(e.position);

    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) => SetFrom(e.position);

    private void SetFrom(Vector2 screen)
    {
        var rt = gameObject.GetComponent<RectTransform>();
        if (rt == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screen, out var local)) return;
        var v = (int)MathF.Round((local.X / Length + 0.5f) * 100f);
        v = Math.Clamp(v, 0, 100);
        if (v == value) return;
        Value = v;
        Changed?.Invoke(v);
    }

    private void Layout()
    {
        var w = Length * value / 100f;
        if (fill != null)
        {
            fill.sizeDelta = new Vector2(Math.Max(w, 1), fill.sizeDelta.Y);
            fill.anchoredPosition = new Vector2(-Length / 2 + w / 2, 0);
            fill.gameObject.SetActive(value > 0);
        }
        if (knob != null) knob.anchoredPosition = new Vector2(-Length / 2 + w, 0);
    }
}
