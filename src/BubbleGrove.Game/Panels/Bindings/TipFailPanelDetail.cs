using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The bound controls of <see cref="TipFailPanel"/>, named after their objects and kinds.</summary>
public sealed class TipFailPanelDetail
{
    public Image bg_Image = null!;
    public Text TipFailUITitle_Text = null!;
}
