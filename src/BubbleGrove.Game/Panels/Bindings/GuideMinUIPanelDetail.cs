using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="GuideMinUIPanel"/>, named after their objects and kinds.</summary>
public sealed class GuideMinUIPanelDetail
{
    public GameObject Top_GameObject = null!;
    public Text GuideMinRemark_Text = null!;
    public GameObject mask_GameObject = null!;
}
