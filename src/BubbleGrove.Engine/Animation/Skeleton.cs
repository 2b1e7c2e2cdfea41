using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Animation;

/// <summary>The pose side of a figure: which skin it wears.</summary>
public sealed class Skeleton
{
    private readonly SkeletonAnimation owner;

    internal Skeleton(SkeletonAnimation owner) => this.owner = owner;

    /// <summary>The skin worn now.</summary>
    public string SkinName { get; internal set; } = "default";

    /// <summary>Puts on a skin of the figure's data; an unknown name is logged and the current skin kept.</summary>
    public void SetSkin(string skinName)
    {
        var data = owner.skeletonDataAsset;
        if (data != null && !data.HasSkin(skinName))
        {
            data.ReportOnce("skin:" + skinName, $"Figure '{data.Name}' has no skin '{skinName}' (has: {string.Join(", ", data.Skins)}).");
            return;
        }
        SkinName = skinName;
        owner.PictureChanged();
    }
}
