namespace BubbleGrove.Game.Bubbles;

/// <summary>Colour changer: takes another colour of the board after every shot it was not changed in.</summary>
internal sealed class ColourChangerKind : BubbleBehaviour
{
    public override void AfterShot(BubbleObj self)
    {
        if (!self.isCheck) self.ChangeToRandom();
    }
}
