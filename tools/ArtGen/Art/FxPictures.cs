using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// Overlay and figure pictures under "Img/fx/": named after the template that shows them, with
/// skins as "&lt;template&gt;_&lt;skin&gt;" (door "open"/"close", gauge and energy numbers).
/// </summary>
public static class FxPictures
{
    /// <summary>
    /// Figures drawn directly in bubble cells take this as their x, and as the base of their y.
    /// </summary>
    private const float C = Bubble.C;

    /// <summary>Every overlay picture as an atlas sprite.</summary>
    public static IEnumerable<SpriteArt> All()
    {
        SpriteArt Cell(string name, Canvas c) => new($"Img/fx/{name}", Bubble.Finish(c)) { Ppu = Bubble.Ppu };

        yield return Cell("fx_cloud", Overlays.Cloud());
        yield return Cell("fx_lian", Overlays.Chain());
        yield return Cell("fx_suo", Overlays.Lock());
        yield return Cell("fx_dost", Overlays.Dots());
        for (var look = 1; look <= 4; look++) yield return Cell($"fx_dost_anim{look}", Overlays.Dots(look));
        yield return Cell("SubMen", Overlays.Door(open: true));
        yield return Cell("SubMen_open", Overlays.Door(open: true));
        yield return Cell("SubMen_close", Overlays.Door(open: false));
        yield return Cell("fx_ganran", Overlays.Web());
        yield return Cell("DownBubble_energy_glow", Overlays.Energy(0));
        for (var k = 1; k <= 4; k++)
        {
            yield return Cell($"DownBubble_energy_glow_{k}", Overlays.Energy(k));
            yield return Cell($"DownBubble_energy_glow_skill{k}", Overlays.Energy(k));
            yield return Cell($"fx_tianchong_{k}", Overlays.Gauge(k));
        }
        yield return Cell("fx_tianchong", Overlays.Gauge(0));
        yield return Cell("fx_skill_fire", Overlays.Aura(Palette.Fire, Symbols.Flame, 8, 11));
        yield return Cell("fx_skill_zap", Overlays.Zap());
        yield return Cell("fx_skill_ice", Overlays.Aura(Palette.Powers[3], (x, y, s) => Symbols.Snowflake(x, y, s), 6, 12));
        yield return Cell("fx_skill_wood", Overlays.Aura(Palette.Leaf, Symbols.Leaf, 8, 11));
        yield return Cell("fx_skill_jiguang", Overlays.LaserSight());
        yield return Cell("fx_zd_obj", Overlays.Aura(Palette.Fire, null, 0, 0));
        yield return Cell("fx_mfjz_obj", Overlays.Aura(Palette.Violet, Symbols.Twinkle, 6, 10));
        // The magic elf's shot hides its bubble, so its overlay is its whole look: a winged elf in a rose aura.
        yield return Cell("fx_mfjl_obj", MagicElf());
        yield return Cell("fx_mofa_light", Overlays.MagicGlow());
        yield return Cell("fx_jingxian", Overlays.MirrorSheen());
        yield return Cell("fx_ganran_dye", Overlays.DyeRing());
        yield return Cell("fx_skill_3", Overlays.Combination(3));
        yield return Cell("fx_skill_4", Overlays.Combination(4));
        yield return Cell("fx_bianse", Overlays.ChangeFlash());
        yield return Cell("fx_zhizhu", Overlays.Spider(0));
        yield return Cell("fx_zhizhu_static", Overlays.Spider(0));
        yield return Cell("fx_zhizhu_attack", Overlays.Spider(1));
        yield return Cell("fx_elfin", Overlays.Figure(c => Figures.Elf(c, C, C + 1, 13.5f)));
        // The big elf is placed 0.2 units below its bubble's centre: the pivot sits that far below the middle.
        yield return Cell("fx_bigElf", Overlays.Figure(c => Figures.Elf(c, C, C + 4, 16.5f, crown: true))) with { PivotY = 0.5f - 20f / Bubble.Out };
        yield return Cell("fx_gezhao", Overlays.Figure(c => Figures.Catcher(c, C, C, 11.5f, swing: false)));
        yield return Cell("fx_gezhao/elfin_gezhao_hit", Overlays.Figure(c => Figures.Catcher(c, C, C, 11.5f, swing: true)));
        yield return Cell("fx_flyobj", Overlays.Figure(c => Figures.Elf(c, C, C + 2, 14f, wings: true)));

        var boss = Specials.Big();
        Figures.Snail(boss, Specials.BigC - 14, Specials.BigC + 14, 46);
        // The boss figure is placed at (-0.071, -0.491) from its bubble's centre; the pivot makes up for it.
        yield return new SpriteArt("Img/fx/fx_BossHuangChong", Specials.FinishBig(boss)) { PivotX = 0.5f - 7.1f / 200, PivotY = 0.5f - 49.1f / 200 };
        var glow = Specials.Big();
        glow.Fill(new Circle(Specials.BigC, Specials.BigC, Specials.BigR + 2), new Radial(Specials.BigC, Specials.BigC, Specials.BigR + 2,
            new Stops((0, Rgba.Hex("#FFF6C0").Fade(0.8f)), (0.6f, Rgba.Hex("#FFD05A").Fade(0.35f)), (1, Rgba.Hex("#FFB020").Fade(0)))));
        yield return new SpriteArt("Img/fx/snail_bglight", Specials.FinishBig(glow));
    }

    // A soft rose disc under the aura, so the figure reads as a loaded bubble, and the winged elf on it.
    private static Canvas MagicElf()
    {
        var c = Overlays.Aura(Palette.Rose, Symbols.Twinkle, 6, 10);
        c.Fill(new Circle(C, C, Bubble.Radius - 4), new Radial(C, C - 6, Bubble.Radius - 4,
            new Stops((0, Palette.Rose.Light.Fade(0.85f)), (1, Palette.Rose.Mid.Fade(0.55f)))));
        Figures.Elf(c, C, C + 3, 15f, wings: true);
        return c;
    }
}
