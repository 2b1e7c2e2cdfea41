using System.Text.Json;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The panel stack: opens panels by kind on top of the current scene, pauses the one below,
/// closes the top one and resumes the one below, and opens waiting panels once the stack empties.
/// One per game; it outlives scenes (their panel objects do not).
/// </summary>
public sealed class UI : Singleton<UI>, IPanelStack
{
    /// <summary>Name of the panel list resource.</summary>
    public const string PanelListResource = "UIPanelType";

    /// <summary>The layout every kind without a panel of its own uses.</summary>
    public const string PlaceholderLayout = "Prefabs/UI/Panels/PlaceholderPanel";

    /// <summary>The panel class of each kind, attached to its layout when the panel is made.</summary>
    public readonly KindClasses<UIPanelType, BasePanel> Classes = new();

    public readonly Dictionary<UIPanelType, string> panelPathDict = new();
    public readonly Dictionary<UIPanelType, BasePanel> panelDict = new();
    public readonly Stack<BasePanel> panelStack = new();
    public readonly List<UIPanelType> listType = new();

    /// <summary>Raised with the kind of every panel opened (the remote log listens).</summary>
    public event Action<UIPanelType>? PanelOpened;

    /// <summary>Raised before a panel is opened, so the map can fold its side menus away.</summary>
    public event Action? BeforeOpen;

    /// <summary>Raised with a panel's kind before anything of its opening happens, while the old top is still on top.</summary>
    public event Action<UIPanelType>? Opening;

    public UI()
    {
        var text = Resources.LoadText(PanelListResource);
        if (text == null)
        {
            Debug.LogError("Panel list \"" + PanelListResource + "\" is missing; no panel can open.");
            return;
        }
        foreach (var info in ParsePanelList(text)) panelPathDict[info.panelType] = info.path;
    }

    /// <summary>Reads the panel list ("infoList" of { panelTypeString, path }), turning names into kinds.</summary>
    public static List<UIPanelInfo> ParsePanelList(string json)
    {
        var list = new List<UIPanelInfo>();
        using var doc = JsonDocument.Parse(json);
        foreach (var e in doc.RootElement.GetProperty("infoList").EnumerateArray())
        {
            var info = new UIPanelInfo
            {
                panelTypeString = e.GetProperty("panelTypeString").GetString() ?? "",
                path = e.GetProperty("path").GetString() ?? "",
            };
            if (!Enum.TryParse(info.panelTypeString, false, out info.panelType) || !Enum.IsDefined(info.panelType))
                throw new FormatException("Panel list: \"" + info.panelTypeString + "\" is not a panel kind.");
            list.Add(info);
        }
        return list;
    }

    /// <summary>The scene's root canvas, found by its name.</summary>
    public Transform? canvasTransform => GameObject.Find("Canvas")?.transform;

    /// <summary>The canvas's full-screen input blocker.</summary>
    public Transform? maskTransform => canvasTransform?.Find("Mask");

    public void OpenPanel(UIPanelType panelType, List<UIPanelType>? list = null)
    {
        Opening?.Invoke(panelType);
        BeforeOpen?.Invoke();
        ForgetGone();
        var top = panelStack.Count > 0 ? panelStack.Peek() : null;
        if (top != null && top.GetUIPanelType() == panelType && !top.gameObject.IsDestroyed) return;
        // A panel that cannot be made changes nothing: the top stays playable, the mask as it was.
        var panel = GetPanel(panelType);
        if (panel == null) return;
        if (maskTransform is { } mask)
        {
            mask.gameObject.SetActive(panelType is not (UIPanelType.GuideMinPanel or UIPanelType.GuideMaxPanel));
            mask.SetAsLastSibling();
        }
        top?.OnPauseBase();
        panel.transform.SetAsLastSibling();
        panel.OnEnterBase(panelType);
        if (list != null) listType.AddRange(list);
        panelStack.Push(panel);
        PanelOpened?.Invoke(panelType);
    }

    public void ClosePanel(bool isShowExit, bool clearAllUI)
    {
        if (panelStack.Count == 0) return;
        var top = panelStack.Pop();
        var closeMsk = panelStack.Count == 0 && listType.Count == 0;
        top.OnExitBase(isShowExit, closeMsk);
        if (clearAllUI) return;
        if (panelStack.Count == 0 && listType.Count > 0)
        {
            var next = listType[0];
            listType.RemoveAt(0);
            OpenPanel(next);
        }
        else if (panelStack.Count > 0)
        {
            // The mask was raised over the panel below when the closed one opened; bring that panel back above it.
            var below = panelStack.Peek();
            if (!below.gameObject.IsDestroyed) below.transform.SetAsLastSibling();
            below.OnResumeBase();
        }
    }

    public UIPanelType GetTopPanelType()
    {
        ForgetGone();
        return panelStack.Count == 0 ? UIPanelType.NONE : panelStack.Peek().GetUIPanelType();
    }

    public int GetPanelCount()
    {
        ForgetGone();
        return panelStack.Count;
    }

    /// <summary>
    /// True while an open panel holds the board's input: the shooter and its guide line wait
    /// (the small tutorial hint leaves the board playable).
    /// </summary>
    public static bool PanelBlocksBoard() => Exists && Instance.HoldsBoard;

    /// <inheritdoc cref="IPanelStack.HoldsBoard"/>
    public bool HoldsBoard => GetTopPanelType() is not (UIPanelType.NONE or UIPanelType.GuideMinPanel);

    /// <inheritdoc cref="IPanelStack.HideIdleMask"/>
    public void HideIdleMask()
    {
        if (GetPanelCount() == 0) maskTransform?.gameObject.SetActive(false);
    }

    /// <inheritdoc cref="IPanelStack.HideAllButPanels"/>
    public void HideAllButPanels()
    {
        if (canvasTransform is not { } canvas) return;
        foreach (var child in canvas.Children.ToList())
        {
            var go = child.gameObject;
            if (go.name == "Mask" || go.GetComponent<BasePanel>() != null) continue;
            go.SetActive(false);
        }
    }

    // Panels of a scene that has gone are forgotten: they can neither be paused nor block input.
    private void ForgetGone()
    {
        while (panelStack.Count > 0 && panelStack.Peek().gameObject.IsDestroyed) panelStack.Pop();
    }

    public List<UIPanelType> GetListUIType() => listType;

    /// <summary>Forgets every open and waiting panel without exiting any (a new scene inherits nothing).</summary>
    public void ClearUI()
    {
        panelStack.Clear();
        listType.Clear();
    }

    /// <summary>The panel of a kind, built from its layout under the root canvas on first use.</summary>
    public BasePanel? GetPanel(UIPanelType panelType)
    {
        if (panelDict.TryGetValue(panelType, out var known) && !known.gameObject.IsDestroyed) return known;
        panelDict.Remove(panelType);
        if (!panelPathDict.TryGetValue(panelType, out var path))
        {
            Debug.LogError("UI error :panel " + panelType + " has no layout in \"" + PanelListResource + "\".");
            return null;
        }
        var go = UiLayout.Instantiate(path, canvasTransform);
        if (go == null)
        {
            Debug.LogError("UI error :panel layout \"" + path + "\" could not be loaded.");
            return null;
        }
        var panel = go.GetComponent<BasePanel>() ?? Classes.Attach(panelType, go);
        if (panel == null)
        {
            GameObject.Destroy(go);
            Debug.LogError("UI error :panel " + panelType + " has no panel class.");
            return null;
        }
        panelDict[panelType] = panel;
        return panel;
    }
}
