using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>The three in-play booster buttons in a row, and the offer of a full bucket gauge when a bucket is tapped too early.</summary>
public sealed class BoosterRow(HudTemplates templates)
{
    /// <summary>The three in-play buttons.</summary>
    public readonly List<SkillView> Buttons = new();

    /// <summary>Where the buttons live.</summary>
    public Transform? Parent;

    /// <summary>Binds the row "SkillFather"; its width holds the three buttons side by side.</summary>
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
        var spacing = (Parent.gameObject.GetComponent<RectTransform>()?.sizeDelta.X ?? 0) / 3;
        for (var t = 1; t <= 3; t++)
        {
            if (MakeButton(Parent, t, spacing, report: t == 1) is not { } view) return;
            view.LoadSkillType(t);
            Buttons.Add(view);
        }
    }

    // One button from its layout: a round plate with the booster's icon, a count badge (or a "+"
    // badge) and a time badge; button 2 sits in the middle of the row.
    private SkillView? MakeButton(Transform parent, int t, float spacing, bool report)
    {
        if (templates.Make(HudTemplates.SkillButton, parent) is not { } go) return null;
        go.name = "SkillObj" + t;
        if (go.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = new Vector2((t - 2) * spacing, rt.anchoredPosition.Y);
        var view = go.AddComponent<SkillView>();
        var b = new HudBinder(go.transform, HudTemplates.Layout + ".json", $"the template \"{HudTemplates.SkillButton}\"");
        view.Face = go.GetComponent<Image>();
        view.IconSp = b.Get<Image>("Icon");
        view.ViewCountObj = b.Obj("ViewCountObj");
        view.SkillCountText = b.Get<Text>("ViewCountObj/SkillCountText");
        view.NullBadge = b.Obj("NullSpriteBg");
        view.bag_icon_timelimit = b.Obj("bag_icon_timelimit");
        go.GetOrAddComponent<Button>().onClick.AddListener(view.SkillClick);
        if (report && b.Fault is { } fault) Debug.LogError(fault);
        return view;
    }

    // A tap on a bucket whose gauge is not full offers the full gauge for gems.
    private static void OpenGaugeOffer(int bucket)
    {
        GameUI.iGangType = bucket;
        PanelStack.Current.OpenPanel(UIPanelType.BuyGangUI);
    }
}
