/*
 * Builds the effect templates that other code later creates by name, such as the mark
 * PowerShots.MagicSweep puts on its chosen bubbles. Register passes each name, duration and list
 * of layers to Add, which puts the template on the Effects sorting layer and hands it to
 * EffectLibrary. Effects that come in several colours are built in loops that append a number from
 * 1 to the name and read the colour from Dye or EnergyColours. Register must have run on a host
 * before its effects are looked up there; it keeps no state of its own, so each call builds new
 * templates.
 */
using BubbleGrove.Engine.Effects;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The effects of the special bubbles: power blasts and their combinations, the obstacles'
/// clearing, dye, booster energy, the spider's thread, the dots' flight and the magic elf's mark.
/// Each lasts the time its rule gives; registered in code so they exist without art.
/// </summary>
public static class SpecialEffects
{
    /// <summary>
    /// Indexed by the effect's number minus one: entry 0 colours fx_ranse_ball_1 and
    /// fx_ranse_remove_1. The loop in Register counts to 5, so the table and that bound must change
    /// together.
    /// </summary>
    private static readonly (byte r, byte g, byte b)[] Dye = { (240, 70, 90), (255, 200, 50), (110, 210, 80), (70, 160, 250), (180, 100, 230) };

    /// <summary>Registers every template (again) on the current host.</summary>
    public static void Register()
    {
        var fire = Color.FromBytes(255, 122, 31);
        // The layers overlap in stages rather than following one another. The last one, the
        // sparkles, starts at 0.4 s and runs 1.1 s, ending at 1.5 s, just inside the 1.52 s
        // duration; a longer delay or length needs a longer duration too. The first burst's end
        // colour has alpha 0, so its particles fade out as they darken.
        Add("fx_fire_remove", 1.52f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 0.55f, 0.15f, 0.55f), size = 3f, length = 0.6f },
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 0.9f, 0.55f, 0.95f), size = 1.6f, length = 0.35f },
            new EffectLayer { kind = EffectKind.Burst, color = fire, endColor = Color.FromBytes(211, 38, 15, 0), size = 3.2f, count = 18, particleSize = 0.3f, length = 0.9f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 210, 80), size = 2.2f, count = 12, particleSize = 0.22f, delay = 0.15f, length = 0.8f },
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(255, 226, 122), size = 3.0f, particleSize = 0.12f, delay = 0.1f, length = 0.8f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 200, 90), size = 2.6f, count = 16, delay = 0.4f, length = 1.1f });
        // The beam sprite lasts 0.6 s of the 0.733 s. The sparkles set no length and so keep the
        // layer's default.
        Add("fx_zap_remove", 0.733f,
            new EffectLayer { kind = EffectKind.Sprite, sprite = "Img/fx/fx_zap_beam", color = Color.white, size = 1f, length = 0.6f },
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 1, 0.85f, 0.8f), size = 1.2f, length = 0.25f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 250, 200), size = 1.6f, count = 10, delay = 0.2f });
        // The latest layer ends at 0.5 + 0.9 = 1.4 s, within the 1.44 s duration.
        Add("fx_ice_remove", 1.44f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(0.85f, 0.97f, 1, 0.85f), size = 1.4f, length = 0.3f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(157, 230, 247), size = 2.2f, count = 14, particleSize = 0.14f, length = 0.8f },
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(242, 253, 255), size = 2.0f, particleSize = 0.1f, delay = 0.15f, length = 0.7f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 1.8f, count = 12, delay = 0.5f, length = 0.9f });
        Add("fx_wood_remove", 1.2f,
            new EffectLayer { kind = EffectKind.Sprite, sprite = "Img/fx/fx_wood_vine", color = Color.white, size = 1f, length = 1.1f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(92, 200, 69), size = 1.4f, count = 10, particleSize = 0.12f, length = 0.7f });
        // Two rings start 0.2 s apart, the second smaller and thinner, so the first is already
        // spreading when the pale one appears inside it. The burst ends last, at 0.1 + 0.8 = 0.9
        // s.
        Add("fx_fire_removejiguang", 1.16f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 0.3f, 0.4f, 0.85f), size = 1.5f, length = 0.3f },
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(255, 42, 74), size = 2.1f, particleSize = 0.09f, length = 0.6f },
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(255, 224, 230), size = 1.6f, particleSize = 0.05f, delay = 0.2f, length = 0.6f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 90, 110), size = 2.0f, count = 12, delay = 0.1f, length = 0.8f });
        Add("fx_bomb_remove", 0.6f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 0.95f, 0.7f, 0.95f), size = 1.8f, length = 0.2f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 150, 40), size = 2.2f, count = 14, particleSize = 0.16f, length = 0.5f },
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(120, 110, 100), size = 2.0f, particleSize = 0.08f, length = 0.5f });
        // Shared by the three-power ring, beam and ball below, so that one change recolours them
        // together; the background flash sets its own colour.
        var gold = Color.FromBytes(255, 215, 90);
        // Start and end colour differ only in alpha, 0.35 to 0, so the wide flash fades without
        // changing hue.
        Add("fx_3skill_bg", 2.67f, new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 0.9f, 0.5f, 0.35f), endColor = new Color(1, 0.9f, 0.5f, 0), size = 9f });
        Add("fx_3skill_remove", 1.567f,
            new EffectLayer { kind = EffectKind.Ring, color = gold, size = 3.5f, particleSize = 0.14f, length = 0.9f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 2.5f, count = 16 });
        // The same beam sprite is drawn twice: gold from 0 to 0.8 s, then larger and white from
        // 0.4 to 1.3 s, so the two overlap for 0.4 s and the beam seems to swell.
        Add("fx_3skill_remove2", 1.667f,
            new EffectLayer { kind = EffectKind.Sprite, sprite = "Img/fx/fx_zap_beam", color = gold, size = 1f, length = 0.8f },
            new EffectLayer { kind = EffectKind.Sprite, sprite = "Img/fx/fx_zap_beam", color = Color.white, size = 1.4f, delay = 0.4f, length = 0.9f });
        Add("fx_3skill_ball", 1.3f,
            new EffectLayer { kind = EffectKind.Flash, color = gold.WithAlpha(0.7f), size = 0.8f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 0.7f, count = 5 });
        // The longest effect here. The flash covers the first 2 s, the beam runs from 0.5 to 5.5 s
        // and the sparkles to 6.5 s, which leaves half a second before the template's 7 s are up.
        Add("fx_4skill_remove", 7f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(0.8f, 0.6f, 1, 0.4f), size = 9f, length = 2f },
            new EffectLayer { kind = EffectKind.Sprite, sprite = "Img/fx/fx_zap_beam", color = Color.FromBytes(230, 200, 255), size = 1.3f, delay = 0.5f, length = 5f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 7f, count = 40, delay = 0.5f, length = 6f });
        Add("fx_4skill_ball", 1.3f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(0.85f, 0.7f, 1, 0.75f), size = 0.9f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(200, 160, 255), size = 1.1f, count = 8 });
        var mark = Add("fx_mofa_elf_select", 1f,
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(255, 111, 168), size = 1.2f, particleSize = 0.08f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 196, 220), size = 1f, count = 6 });
        // Looping keeps the mark on a bubble for as long as its object lives; MagicSweep parents
        // it to a bubble that bursts a second later.
        mark.loop = true;

        // The fourth byte is alpha: 200 of 255 makes the flash about 78% opaque.
        Add("fx_mofajian_remove", 2f,
            new EffectLayer { kind = EffectKind.Flash, color = Color.FromBytes(199, 96, 255, 200), size = 0.7f, length = 0.9f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(231, 155, 255), size = 0.9f, count = 10 });

        // Obstacles.
        Add("fx_cloud_remove", 0.876f,
            new EffectLayer { kind = EffectKind.Burst, color = new Color(1, 1, 1, 0.9f), size = 1.4f, count = 9, particleSize = 0.26f },
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 1, 1, 0.5f), size = 0.9f, length = 0.3f });
        // Add returns the template, which lets the loop flag be set in the same statement.
        Add("fx_zhizhu_play", 1f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 1, 1, 0.9f), size = 0.18f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(230, 230, 240), size = 0.3f, count = 4 }).loop = true;
        // Loops because the 0.5 s template need not match the length of a flight; fx_dost_remove
        // below plays once.
        Add("fx_dost_fly", 0.5f,
            new EffectLayer { kind = EffectKind.Flash, color = Color.FromBytes(255, 230, 120, 230), size = 0.35f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 245, 190), size = 0.5f, count = 5 }).loop = true;
        Add("fx_dost_remove", 0.8f,
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(255, 220, 100), size = 1.1f, particleSize = 0.06f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 0.8f, count = 7 });
        for (var k = 1; k <= 5; k++)
        {
            // The loop counts from 1 because k is also the name's suffix, hence the k - 1 for the
            // table.
            var (r, g, b) = Dye[k - 1];
            var c = Color.FromBytes(r, g, b);
            Add("fx_ranse_ball_" + k, 1f,
                new EffectLayer { kind = EffectKind.Flash, color = c.WithAlpha(0.75f), size = 0.9f, length = 0.5f },
                new EffectLayer { kind = EffectKind.Sparkles, color = c, size = 0.8f, count = 6 });
            Add("fx_ranse_remove_" + k, 1f,
                new EffectLayer { kind = EffectKind.Ring, color = c, size = 2.4f, particleSize = 0.12f, length = 0.7f },
                new EffectLayer { kind = EffectKind.Burst, color = c, size = 2f, count = 12, length = 0.8f });
        }

        // Booster energy: the burst at the bubble in its kind's colour ("skill1" to "skill4" of
        // lightning, fire, wood and ice) and the charge flying to its bucket in the same colour.
        for (var k = 1; k <= 4; k++)
        {
            // The same colour serves the burst and the flying charge, so the two read as one
            // event: k = 1 takes entry 0, the lightning colour, for both names ending in 1.
            var c = EnergyColours[k - 1];
            Add("DownBubble_energy_glowFly_skill" + k, 2f,
                new EffectLayer { kind = EffectKind.Flash, color = c.WithAlpha(0.7f), size = 1.1f, length = 0.35f },
                new EffectLayer { kind = EffectKind.Ring, color = c, size = 1.4f, particleSize = 0.09f, length = 0.6f },
                new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 1f, count = 8, length = 1.2f });
            // The burst above plays once over 2 s, while this charge repeats its 0.6 s cycle for
            // as long as it flies.
            Add("DownBubble_energy_glowFlyObj_" + k, 0.6f,
                new EffectLayer { kind = EffectKind.Flash, color = c.WithAlpha(0.86f), size = 0.45f },
                new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 0.6f, count = 6 }).loop = true;
        }

        // Elves set free.
        Add("fx_elfin_remove", 1.5f, new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(140, 255, 160), size = 1f, count = 10 });
        // Same duration and layer kind as the smaller elf's effect, but with 16 sparkles over size
        // 1.6 instead of 10 over size 1.
        Add("fx_bigElf_remove", 1.5f, new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 230, 120), size = 1.6f, count = 16 });
    }

    /// <summary>Colours of energy kinds 1 to 4: lightning, fire, wood, ice.</summary>
    public static readonly Color[] EnergyColours =
        [Color.FromBytes(196, 150, 255), Color.FromBytes(255, 150, 60), Color.FromBytes(130, 225, 90), Color.FromBytes(140, 225, 255)];

    /// <summary>
    /// Layers are appended in argument order. The new template is returned after it has been
    /// registered, so a caller can still set further options, such as loop, on that object.
    /// </summary>
    private static EffectTemplate Add(string name, float duration, params EffectLayer[] layers)
    {
        var t = new EffectTemplate(name, duration) { sortingLayer = SortingLayers.Effects };
        t.layers.AddRange(layers);
        EffectLibrary.Register(t);
        return t;
    }
}
