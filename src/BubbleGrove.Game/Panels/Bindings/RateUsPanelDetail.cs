using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="RateUsPanel"/>, named after their objects and kinds.</summary>
public sealed class RateUsPanelDetail
{
    public Image bg_Image = null!;
    public Text RateUsTitle_Text = null!;
    public RectTransform Stars_RectTransform = null!;
    public Text RateUsRemark_Text = null!;
    public Button LaterButton_Button = null!;
    public Text RateUsLater_Text = null!;
    public Button RateButton_Button = null!;
    public Text RateUsRate_Text = null!;
}
