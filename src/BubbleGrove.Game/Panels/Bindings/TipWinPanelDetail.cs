using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="TipWinPanel"/>, named after their objects and kinds.</summary>
public sealed class TipWinPanelDetail
{
    public Image bg_Image = null!;
    public Text TipWinUITitle_Text = null!;
}
