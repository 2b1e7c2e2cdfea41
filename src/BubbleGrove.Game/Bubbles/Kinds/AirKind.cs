namespace BubbleGrove.Game.Bubbles;

/// <summary>Air bubble: popped by spiky bubbles, a shot may take its cell, it keeps its web and leaves its neighbours' overlays alone.</summary>
internal sealed class AirKind : BubbleBehaviour
{
    public override bool PoppedBySpikes => true;

    public override bool GivesWayToShots => true;

    public override bool KeepsWeb => true;

    public override bool ClearsNeighbourOverlays => false;
}
