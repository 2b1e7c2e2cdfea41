namespace BubbleGrove.Game.Bubbles;

/// <summary>Door: open or closed as the level places it; a closed door keeps its bubble out of groups; doors turn when the board says.</summary>
internal sealed class DoorOverlay : OverlayBehaviour
{
    public override bool IsOn(BubbleObj bubble) => bubble.SubMenObj != null;

    public override void OnCreate(BubbleObj bubble, string layerKey)
    {
        bubble.SubMenObj = BubbleFx.Create("SubMen", bubble.transform, Depth);
        Turn(bubble, layerKey == BubbleKeys.DoorOpen, true);
    }

    public override bool BlocksGroup(BubbleObj bubble) => bubble.SubMenObj != null && !bubble.bMenOpen;

    public override void AfterShot(BubbleObj bubble, bool doorsTurn)
    {
        if (doorsTurn && bubble.SubMenObj != null) Turn(bubble, false, false);
    }

    /// <summary>Sets up a door (<paramref name="binit"/>) or turns it; an open door lets the bubble join groups.</summary>
    public static void Turn(BubbleObj bubble, bool bopen, bool binit)
    {
        if (bubble.SubMenObj == null) return;
        bubble.bMenOpen = binit ? bopen : !bubble.bMenOpen;
        BubbleFx.SetSkin(bubble.SubMenObj, bubble.bMenOpen ? "open" : "close");
    }

    /// <summary>An open door goes (dots landed on it); a closed door keeps them off.</summary>
    public static void ClearIfOpen(BubbleObj bubble)
    {
        if (bubble.SubMenObj == null || !bubble.bMenOpen) return;
        BubbleObj.DestroyFx(ref bubble.SubMenObj);
        bubble.bMenOpen = false;
    }
}
