using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>The three in-play booster buttons in a row, and the offer of a full bucket gauge when a bucket is tapped too early.</summary>
public sealed class BoosterRow
{
    /// <summary>The three in-play buttons.</summary>
    public readonly List<SkillView> Buttons = new();

    /// <summary>Where the buttons live.</summary>
    public Transform? Parent;

    /// <summary>Binds the row "SkillFather".</summary>
    public void Bind(HudBinder b) => Parent = b.Obj("SkillFather")?.transform;

    /// <summary>Makes the three in-play buttons and reads their counts.</summary>
    public void Load()
    {
        foreach (var view in Buttons)
            if (!view.gameObject.IsDestroyed) GameObject.Destroy(view.gameObject);
        Buttons.Clear();
        var context = LevelContext.Current;
        context.GaugeOfferAsked -= OpenGaugeOffer;
        context.GaugeOfferAsked += OpenGaugeOffer;
        if (Parent == null) return;
        for (var t = 1; t <= 3; t++)
        {
            var view = HudObjects.SkillButton(Parent, t);
            view.LoadSkillType(t);
            Buttons.Add(view);
        }
    }

    // A tap on a bucket whose gauge is not full offers the full gauge for gems.
    private static void OpenGaugeOffer(int bucket)
    {
        GameUI.iGangType = bucket;
        PanelStack.Current.OpenPanel(UIPanelType.BuyGangUI);
    }
}
