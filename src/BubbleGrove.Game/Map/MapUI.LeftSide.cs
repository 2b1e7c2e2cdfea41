using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>The display's challenge and chapter list buttons, in the side column.</summary>
public sealed partial class MapUI
{
    public RectTransform? LeftSide;
    public Button? MapListBtn;

    private void BindLeftSide()
    {
        LeftSide = transform.Find("LeftSide")?.gameObject.GetComponent<RectTransform>();
        if (LeftSide == null) return;
        LeftSide.transform.Find("ttdaypk")?.gameObject.AddComponent<ttdaypk>();
        MapListBtn = LeftSide.transform.Find("MapListBtn")?.gameObject.GetComponent<Button>();
        MapListBtn?.onClick.AddListener(ClickMap);
    }

    // The group belongs to the display, so a tap on it never reaches the map.
    private bool OverLeftSides(Vector2 design) => LeftSide != null && LeftSide.ContainsScreenPoint(design);

    /// <summary>Opens the chapter list.</summary>
    public void ClickMap()
    {
        if (UI.UI.Instance.GetPanelCount() > 0) return;
        GameAudio.PlaySound("ButtonClick");
        UI.UI.Instance.OpenPanel(UIPanelType.maplistPanel);
    }
}
