namespace BubbleGrove.Game.Bubbles;

/// <summary>Door: open or closed as the level places it; a closed door keeps its bubble out of groups; doors turn when the board says.</summary>
internal sealed class DoorOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.SubMenObj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey)
    {
        bubble.SubMenObj = BubbleFx.Create("SubMen", bubble.transform, Depth);
        bubble.SubDoor(layerKey == BubbleKeys.DoorOpen, true);
    }

    public override bool BlocksGroup(BubbleObj bubble) => bubble.SubMenObj != null && !bubble.bMenOpen;

    public override void AfterShot(BubbleObj bubble, bool doorsTurn)
    {
        if (doorsTurn && bubble.SubMenObj != null) bubble.SubDoor(false, false);
    }
}
