namespace BubbleGrove.Game.Bubbles;

/// <summary>A kind drawn by its overlay alone (the laser).</summary>
internal sealed class PictureLessKind : BubbleBehaviour
{
    public override bool HidesPicture => true;
}
