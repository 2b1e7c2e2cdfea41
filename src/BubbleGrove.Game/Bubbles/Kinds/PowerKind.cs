/*
 * Gives five power bubbles one shared set of reactions, with their differences passed in as
 * constructor values. The instances are static and hold nothing about a single bubble: flag and
 * aura live on the bubble and are reached through the delegates. Creation only shows the aura,
 * while a change sets the flag as well. A hit asks for the removal, and the burst of kinds that
 * have their own is handed to the registry's shared power effects.
 */
using System.Collections;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// A power bubble (fire, lightning, ice, wood, laser) with its aura; a shot landing beside it
/// sets it off together with the shot. One placed by the level carries only its code and aura;
/// a bubble changed into it (by a booster) also carries its power flag, which travels with the
/// bubble and makes its burst a power's.
/// </summary>
internal sealed class PowerKind : BubbleBehaviour
{
    public static readonly PowerKind Fire = new("fx_skill_fire", -3, b => b.skillhuo = true, b => b.fx_skillhuo, (b, o) => b.fx_skillhuo = o, keepsKey: true, ownBurst: true);
    public static readonly PowerKind Lightning = new("fx_skill_zap", -5, b => b.skilldian = true, b => b.fx_skilldian, (b, o) => b.fx_skilldian = o, keepsKey: true, ownBurst: true, onlyItself: true);
    public static readonly PowerKind Ice = new("fx_skill_ice", -2, b => b.skillbing = true, b => b.fx_skillbing, (b, o) => b.fx_skillbing = o, keepsKey: true, ownBurst: true, resetsIce: true);
    public static readonly PowerKind Wood = new("fx_skill_wood", -4, b => b.skillmu = true, b => b.fx_skillmu, (b, o) => b.fx_skillmu = o, keepsKey: true, ownBurst: true);
    public static readonly PowerKind Laser = new("fx_skill_jiguang", -3, b => b.skillbbb = true, b => b.fx_skilljiguang, (b, o) => b.fx_skilljiguang = o, keepsKey: false, ownBurst: false);

    private readonly string template;
    private readonly float z;
    private readonly Action<BubbleObj> setFlag;
    private readonly Func<BubbleObj, GameObject?> aura;
    private readonly Action<BubbleObj, GameObject?> setAura;
    private readonly bool keepsKey, ownBurst, onlyItself, resetsIce;

    private PowerKind(string template, float z, Action<BubbleObj> setFlag, Func<BubbleObj, GameObject?> aura, Action<BubbleObj, GameObject?> setAura,
        bool keepsKey, bool ownBurst, bool onlyItself = false, bool resetsIce = false)
    {
        this.template = template;
        this.z = z;
        this.setFlag = setFlag;
        this.aura = aura;
        this.setAura = setAura;
        this.keepsKey = keepsKey;
        this.ownBurst = ownBurst;
        this.onlyItself = onlyItself;
        this.resetsIce = resetsIce;
    }

    public override bool KeepsKeyInShooter => keepsKey;

    public override void OnCreate(BubbleObj bubble) => ShowAura(bubble);

    public override void OnChange(BubbleObj bubble)
    {
        // Only ice has this set; with no current board the count is left alone.
        if (resetsIce && BubbleBoard.Current is { } board) board.skillBingCount = 1;
        setFlag(bubble);
        ShowAura(bubble);
        PowerLooks.ShowCombined(bubble);
    }

    private void ShowAura(BubbleObj bubble)
    {
        // An aura already there is kept, so a bubble created and later changed into the same power
        // does not get a second one.
        if (aura(bubble) == null) setAura(bubble, BubbleFx.Create(template, bubble.transform, new Vector3(0, 0, z)));
    }

    public override bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
    {
        if (onlyItself)
        {
            // Lightning only: the shot is not burst here, and the delay comes from this bubble's
            // height alone.
            self.RemoveBubble(false, removal.CameraDelay(self.transform.position.Y), false, true);
        }
        else
        {
            // Both bursts share one delay, taken from the larger Y: a shot at 3 beside a bubble at
            // 4 uses 4 for both.
            var delay = removal.CameraDelay(Math.Max(shot.transform.position.Y, self.transform.position.Y));
            removal.ShotBursts(shot, delay);
            self.RemoveBubble(false, delay, false, true);
        }
        removal.marks.reaction = true;
        return true;
    }

    /// <summary>
    /// Null, as for the laser, leaves the burst to the kind's next behaviour, or to the plain burst
    /// when none has its own.
    /// </summary>
    public override IEnumerator? OnBurst(BubbleBurst burst) =>
        ownBurst ? BubbleKindRegistry.Instance.Powers.BurstWithPoints(burst) : null;
}
