using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>A shot kind's key (bomb, magic arrow, magic elf): how a bubble turned into it looks.</summary>
internal sealed class ShotKeyKind(string changeEffect, bool raisesPicture, bool hidesPicture) : BubbleBehaviour
{
    public override string? ChangeEffect => changeEffect;

    public override void BeforeChangeInto(BubbleObj bubble)
    {
        if (raisesPicture && bubble.render != null) bubble.render.transform.localPosition += new Vector3(0, 0.05f, 0);
        if (hidesPicture) bubble.render?.SetActive(false);
    }
}
