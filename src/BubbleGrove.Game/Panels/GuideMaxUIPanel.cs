using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The big tutorial panel: a title, the picture of what the level teaches and its words. It holds
/// fire while it is open; however it closes (its buttons, Back, the key U) shooting is allowed
/// again and, when the script asked for it, the tutorial moves on.
/// </summary>
public sealed class GuideMaxUIPanel : GuideMaxUIPanelBase
{
    /// <summary>Picture of a level's lesson: this followed by the level number.</summary>
    public const string PicturePrefix = "Img/guide/guide_bubble_level";

    /// <summary>Size the picture is shown at, and the taller one of levels 2 and 61.</summary>
    public static readonly Vector2 PictureSize = new(592, 283), TallPictureSize = new(592, 311);

    /// <summary>The open panel, or null.</summary>
    public static GuideMaxUIPanel? panel => PublishedPanel<GuideMaxUIPanel>.Current;

    /// <summary>The level whose lesson the panel shows.</summary>
    public int Level { get; private set; }

    private bool closing;

    public override void OnEnterBase(UIPanelType type)
    {
        base.OnEnterBase(type);
        if (GameGuide.Instance is { } guide) guide.isCanShoot = false;
    }

    protected override void InitUI()
    {
        PublishedPanel<GuideMaxUIPanel>.Publish(this);
        Level = GameGuide.Level;
        var n = Level.ToString(CultureInfo.InvariantCulture);
        BaseUIAnimation.SetLanguageFont("GuideMaxRemark" + n, detail.GuideMaxRemark_Text);
        BaseUIAnimation.SetLanguageFont("GuideMaxTitle", detail.GuideMaxTitle_Text);
        BaseUIAnimation.SetLanguageFont("GuideMaxNext", detail.NextText_Text);
        var picture = detail.GuideImage_Image;
        picture.sprite = Resources.LoadSprite(PicturePrefix + n) ?? picture.sprite;
        var size = Level is 2 or 61 ? TallPictureSize : PictureSize;
        picture.rectTransform.sizeDelta = size;
        Debug.Log("OpenAndClickBtn GuideMaxUI " + n);
    }

    public override void OnClose() => Leave(detail.Close_Button.gameObject);

    public override void OnNextBtn2() => Leave(detail.NextBtn2_Button.gameObject);

    // Both buttons take the shared click lock, then the panel closes.
    private void Leave(GameObject button)
    {
        if (closing || !BaseUIAnimation.bClickButton) return;
        closing = true;
        BaseUIAnimation.ClickButton(button);
        if (UI.UI.Instance.GetTopPanelType() == UIPanelType.GuideMaxPanel) UI.UI.Instance.ClosePanel(true, false);
    }

    public override void OnExit()
    {
        if (GameGuide.Instance is not { } guide) return;
        guide.isCanShoot = true;
        var dm = DataManager.Instance;
        if (!dm.bopenMaxGuide) return;
        dm.bopenMaxGuide = false;
        guide.nextGuide();
    }

    protected override void OnDestroy()
    {
        PublishedPanel<GuideMaxUIPanel>.Withdraw(this);
    }
}
