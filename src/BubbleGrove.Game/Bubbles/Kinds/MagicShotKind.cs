using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The shot-only powers: magic arrow, magic elf and bomb, each with its flag and its look.</summary>
internal sealed class MagicShotKind : BubbleBehaviour
{
    public static readonly MagicShotKind Arrow = new(Shot.Arrow, "fx_mfjz_obj");
    public static readonly MagicShotKind Elf = new(Shot.Elf, "fx_mfjl_obj");
    public static readonly MagicShotKind Bomb = new(Shot.Bomb, "fx_zd_obj");

    private enum Shot { Arrow, Elf, Bomb }

    private readonly Shot shot;
    private readonly string template;

    private MagicShotKind(Shot shot, string template)
    {
        this.shot = shot;
        this.template = template;
    }

    public override bool KeepsKeyInShooter => true;

    public override void OnCreate(BubbleObj bubble) => Arm(bubble, glow: false);

    // A bubble changed into a shot power (by a booster) is shown smaller and with the magic glow.
    public override void OnChange(BubbleObj bubble) => Arm(bubble, glow: true);

    private void Arm(BubbleObj b, bool glow)
    {
        switch (shot)
        {
            case Shot.Arrow:
                b.skilljiang = true;
                b.fx_mfjz ??= MagicShotFlight.Overlay(b, template, glow);
                break;
            case Shot.Elf:
                b.skilljingling = true;
                b.fx_mfjl ??= MagicShotFlight.Overlay(b, template, glow);
                break;
            case Shot.Bomb:
                b.skillzhadan = true;
                b.fx_zd ??= MagicShotFlight.Overlay(b, template, glow);
                break;
        }
    }

    public override void OnLanded(RemoveController removal, BubbleObj shotBubble, string mkey)
    {
        if (shot == Shot.Elf) BubbleKindRegistry.Instance.Powers.MagicSweep(removal, shotBubble, mkey);
        // The arrow flew through what it touched: that counts as a reaction, not a miss.
        if (shot == Shot.Arrow) removal.marks.reaction = true;
    }
}
