using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The power flags a bubble carries and their overlays: one aura per power, the three- and
/// four-power looks that replace them, and the shot powers' looks.
/// </summary>
internal static class PowerLooks
{
    /// <summary>Carries a power flag (fire, wood, lightning or ice): its burst is a power's, whatever its kind.</summary>
    public static bool HasPowerFlag(BubbleObj b) => b.skillhuo || b.skillmu || b.skilldian || b.skillbing;

    /// <summary>A bubble made anew carries no power and none of their looks.</summary>
    public static void Reset(BubbleObj b)
    {
        b.skillbbb = b.skillzhadan = b.skillhuo = b.skillmu = b.skilldian = b.skillbing = b.skilljiang = false;
        BubbleObj.DestroyFx(ref b.fx_skillhuo); BubbleObj.DestroyFx(ref b.fx_skillmu); BubbleObj.DestroyFx(ref b.fx_skilldian); BubbleObj.DestroyFx(ref b.fx_skillbing);
        BubbleObj.DestroyFx(ref b.fx_skilljiguang); BubbleObj.DestroyFx(ref b.fx_zd); BubbleObj.DestroyFx(ref b.fx_mfjz); BubbleObj.DestroyFx(ref b.fx_mfjl);
        BubbleObj.DestroyFx(ref b.fx_skill_3skill); BubbleObj.DestroyFx(ref b.fx_skill_4skill);
    }

    /// <summary>The boss's change takes the four board powers and their looks (and the mirror's and shot powers' looks) away.</summary>
    public static void ClearForBossChange(BubbleObj b)
    {
        b.skillhuo = b.skillmu = b.skilldian = b.skillbing = false;
        BubbleObj.DestroyFx(ref b.fx_skill_3skill); BubbleObj.DestroyFx(ref b.fx_skillhuo); BubbleObj.DestroyFx(ref b.fx_skilldian); BubbleObj.DestroyFx(ref b.fx_skillbing);
        BubbleObj.DestroyFx(ref b.fx_skillmu); BubbleObj.DestroyFx(ref b.fx_skilljingxiang); BubbleObj.DestroyFx(ref b.fx_zd); BubbleObj.DestroyFx(ref b.fx_mfjz); BubbleObj.DestroyFx(ref b.fx_mfjl);
    }

    /// <summary>Three powers on one bubble show as one three-power look, four as the four-power look.</summary>
    public static void ShowCombined(BubbleObj b)
    {
        var powers = (b.skillhuo ? 1 : 0) + (b.skilldian ? 1 : 0) + (b.skillbing ? 1 : 0) + (b.skillmu ? 1 : 0);
        if (powers < 3) return;
        BubbleObj.DestroyFx(ref b.fx_skillhuo); BubbleObj.DestroyFx(ref b.fx_skillmu); BubbleObj.DestroyFx(ref b.fx_skilldian); BubbleObj.DestroyFx(ref b.fx_skillbing);
        if (powers == 3)
        {
            b.fx_skill_3skill ??= BubbleFx.Create("fx_skill_3", b.transform, new Vector3(0, 0, -2));
        }
        else
        {
            BubbleObj.DestroyFx(ref b.fx_skill_3skill);
            b.fx_skill_4skill ??= BubbleFx.Create("fx_skill_4", b.transform, new Vector3(0, 0, -2));
        }
    }

    /// <summary>Adds any missing aura for the power flags already set.</summary>
    public static void ShowMissing(BubbleObj b)
    {
        var t = b.transform;
        if (b.skillbing && b.fx_skillbing == null) b.fx_skillbing = BubbleFx.Create("fx_skill_ice", t, new Vector3(0, 0, -2));
        if (b.skillmu && b.fx_skillmu == null) b.fx_skillmu = BubbleFx.Create("fx_skill_wood", t, new Vector3(0, 0, -4));
        if (b.skillbbb && b.fx_skilljiguang == null) b.fx_skilljiguang = BubbleFx.Create("fx_skill_jiguang", t, new Vector3(0, 0, -3));
        if (b.skillhuo && b.fx_skillhuo == null) b.fx_skillhuo = BubbleFx.Create("fx_skill_fire", t, new Vector3(0, 0, -3));
        if (b.skilldian && b.fx_skilldian == null) b.fx_skilldian = BubbleFx.Create("fx_skill_zap", t, new Vector3(0, 0, -5));
    }

    /// <summary>Every power look goes (the bubble bursts).</summary>
    public static void DestroyAll(BubbleObj b)
    {
        BubbleObj.DestroyFx(ref b.fx_skillhuo); BubbleObj.DestroyFx(ref b.fx_skillmu); BubbleObj.DestroyFx(ref b.fx_skilldian); BubbleObj.DestroyFx(ref b.fx_skillbing);
        BubbleObj.DestroyFx(ref b.fx_skilljiguang); BubbleObj.DestroyFx(ref b.fx_zd); BubbleObj.DestroyFx(ref b.fx_mfjz); BubbleObj.DestroyFx(ref b.fx_mfjl);
        BubbleObj.DestroyFx(ref b.fx_skill_3skill); BubbleObj.DestroyFx(ref b.fx_skill_4skill); BubbleObj.DestroyFx(ref b.G_fx_mofa_light);
    }
}
