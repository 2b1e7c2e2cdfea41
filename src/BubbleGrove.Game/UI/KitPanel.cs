using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>A stacked panel whose content is built in code with <see cref="PanelKit"/> when it starts.</summary>
public abstract class KitPanel : BasePanel
{
    protected override void Start()
    {
        try
        {
            Build();
        }
        catch (Exception e)
        {
            Debug.LogException($"Panel {GetType().Name} failed to build", e);
        }
    }

    /// <summary>Makes the panel's objects under its root.</summary>
    protected abstract void Build();

    /// <summary>Closes the panel (the top of the stack) with its slide.</summary>
    public void Close() => UI.Instance.ClosePanel(true, false);

    /// <summary>Opens the shop on its gem page over this panel.</summary>
    public static void OpenGemShop()
    {
        var dm = Data.DataManager.Instance;
        dm.ChinaShopOpendaoju = false;
        dm.ChinaShopOpen = false;
        dm.ChinaShopOpenZuanshi = true;
        UI.Instance.OpenPanel(UIPanelType.ChinaShop);
    }
}
