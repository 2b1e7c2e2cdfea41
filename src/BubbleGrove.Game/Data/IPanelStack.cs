namespace BubbleGrove.Game.Data;

/// <summary>
/// The panel stack as the game's lower parts see it: open a panel by kind, close the top one,
/// ask what is open. The stack of the UI folder implements it; <see cref="PanelStack"/> finds it.
/// </summary>
public interface IPanelStack
{
    /// <summary>Opens a panel of a kind on top (nothing when it is already the top); <paramref name="queued"/> open one by one once the stack empties.</summary>
    void OpenPanel(UIPanelType panelType, List<UIPanelType>? queued = null);

    /// <summary>Closes the top panel (with its exit show when <paramref name="isShowExit"/>); the one below resumes unless <paramref name="clearAllUI"/>.</summary>
    void ClosePanel(bool isShowExit, bool clearAllUI);

    /// <summary>The kind of the top panel, or <see cref="UIPanelType.NONE"/>.</summary>
    UIPanelType GetTopPanelType();

    /// <summary>How many panels are open.</summary>
    int GetPanelCount();

    /// <summary>True while an open panel holds the board's input (the small tutorial hint does not).</summary>
    bool HoldsBoard { get; }

    /// <summary>Raised with a panel's kind before anything of its opening happens, while the old top is still on top.</summary>
    event Action<UIPanelType>? Opening;

    /// <summary>Hides the input blocker when no panel is open (a panel that could not open leaves it up).</summary>
    void HideIdleMask();

    /// <summary>Hides everything on the root canvas that is not a panel or the input blocker (the heads-up display's pieces).</summary>
    void HideAllButPanels();
}
