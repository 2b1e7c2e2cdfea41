using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>Dye bubble: carries its dye look.</summary>
internal sealed class DyeKind : BubbleBehaviour
{
    public override void OnCreate(BubbleObj bubble) =>
        bubble.fx_ganran_dye_obj = BubbleFx.Create("fx_ganran_dye", bubble.transform, Vector3.Zero);
}
