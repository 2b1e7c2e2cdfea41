/*
 * Builds the particle templates for popped, removed and falling bubbles and for the buckets, and
 * hands each one to EffectLibrary under a string name. Register is the entry point: it goes
 * through the fruit table, then the single effects, and passes each through Add, which assembles
 * the template, registers it and returns it. The names are the only link to the code that plays
 * them: MuTong holds "fx_rudai", "fx_rudai_fz" and "par_jinenglight" as strings, so a rename here
 * must be made there too. Nothing is stored between calls; the colour table is read-only.
 */
using BubbleGrove.Engine.Effects;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The effects of bursts, falls and buckets, drawn as small particle animations. Registered in
/// code so they exist without art; a content file of the same name replaces none of them.
/// </summary>
public static class RemovalEffects
{
    /// <summary>
    /// Each row yields one template, and its bytes tint only the burst layer, so a new row is
    /// enough to add another fruit effect.
    /// </summary>
    private static readonly (string name, byte r, byte g, byte b)[] Fruit =
    {
        ("fx_pop_fruit_1", 240, 70, 90), ("fx_pop_fruit_2", 255, 200, 50), ("fx_pop_fruit_3", 110, 210, 80),
        ("fx_pop_fruit_4", 70, 160, 250), ("fx_pop_fruit_5", 180, 100, 230),
    };

    /// <summary>Registers every template (again) on the current host.</summary>
    public static void Register()
    {
        foreach (var (name, r, g, b) in Fruit)
        {
            // FromBytes takes channels from 0 to 255, whereas the Color constructor used below
            // takes fractions, with alpha as the fourth value: 0.85f there is 85 percent opaque.
            var c = Color.FromBytes(r, g, b);
            // The sparkles start 0.1 late and run 0.9, ending at 1.0, so both layers finish inside
            // the 1.2 duration.
            Add(name, 1.2f,
                new EffectLayer { kind = EffectKind.Burst, color = c, size = 1.1f, count = 9, particleSize = 0.13f, length = 0.7f },
                new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 250, 220), size = 0.7f, count = 6, delay = 0.1f, length = 0.9f });
        }
        Add("fx_pop", 0.6f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 1, 1, 0.85f), size = 0.75f, length = 0.18f },
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(255, 255, 235), size = 1.15f, particleSize = 0.07f, length = 0.35f });
        // The burst sets neither length nor particleSize, so it takes the defaults of EffectLayer;
        // changing those defaults alters this layer and others that leave them out.
        Add("fx_muqiu_remove", 0.733f,
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(170, 110, 50), size = 1.3f, count = 10 },
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(240, 200, 120), size = 1.2f, length = 0.4f });
        Add("fx_kongqi_remove", 0.5f, new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(200, 240, 255), size = 1.2f });
        Add("fx_shitou_remove", 0.933f,
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(140, 130, 120), size = 1.2f, count = 8, particleSize = 0.16f },
            new EffectLayer { kind = EffectKind.Flash, color = new Color(0.9f, 0.9f, 0.85f, 0.6f), size = 0.7f, length = 0.2f });
        Add("fx_tieci", 0.93f, new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(200, 200, 210), size = 1.2f, count = 12, particleSize = 0.08f });
        Add("fx_guadian_remove", 1f,
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(230, 180, 80), size = 1.3f, count = 10 },
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(255, 230, 150), size = 1.4f, length = 0.5f });
        Add("fx_bing_remove", 0.867f,
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(180, 230, 255), size = 1.2f, count = 10, particleSize = 0.1f },
            new EffectLayer { kind = EffectKind.Flash, color = new Color(0.8f, 0.95f, 1, 0.7f), size = 0.8f, length = 0.2f });
        Add("fx_mfjl_remove", 3f, new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(230, 160, 255), size = 1.4f, count = 14 });
        Add("fx_suo_2_remove", 1f, new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(170, 170, 180), size = 0.9f, count = 6, particleSize = 0.1f });
        Add("fx_suo_1_remove", 1f, new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(230, 190, 70), size = 0.9f, count = 6, particleSize = 0.1f });
        Add("fx_ganran_remove", 1f, new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(230, 230, 240), size = 0.8f, count = 8 });
        Add("FXELFIN", 1.2f, new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(140, 255, 160), size = 1f, count = 10 });
        Add("FXELFIN_big", 1.5f, new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 230, 120), size = 1.6f, count = 16 });
        Add("fx_end_pop_boom", 1.6f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 0.95f, 0.7f, 0.9f), size = 1f, length = 0.2f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 180, 60), size = 1.8f, count = 14, length = 0.9f });
        // Buckets: a sparkle where a bubble drops in, a splash over the rim, the full-gauge glow.
        Add("fx_rudai", 1.2f,
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 240, 170), size = 0.6f, count = 6, length = 0.8f });
        // MuTong starts a new splash only when more than 0.2 seconds have passed since its last,
        // far less than this duration of 2, so splashes on one bucket can overlap.
        Add("fx_rudai_fz", 2f,
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(150, 230, 255), size = 1.1f, count = 10, particleSize = 0.1f, length = 0.7f },
            new EffectLayer { kind = EffectKind.Ring, color = new Color(1, 1, 1, 0.7f), size = 1.2f, particleSize = 0.05f, length = 0.5f });
        // MuTong keeps the played glow in a field and starts another only while that field is
        // null, so one glow serves a full gauge.
        var glow = Add("par_jinenglight", 1.2f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 0.9f, 0.4f, 0.45f), size = 0.95f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 245, 180), size = 0.9f, count = 8 });
        // Add returns the same object it registered, so the flag is set on that template. The glow
        // has to outlast its 1.2 duration, because it stays until UseSkill destroys it.
        glow.loop = true;
        // The name reaches the board through MuTong's juneng field, which MuTong2 passes to
        // ChangeToSkill when a full gauge is tapped.
        Add("fx_juneng", 0.8f,
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(255, 230, 120), size = 1.4f, length = 0.5f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 1f, count = 10 });
    }

    /// <summary>
    /// Takes one or more layers and returns the template, so that a caller can adjust it further,
    /// as the glow does.
    /// </summary>
    private static EffectTemplate Add(string name, float duration, params EffectLayer[] layers)
    {
        var t = new EffectTemplate(name, duration) { sortingLayer = SortingLayers.Effects };
        t.layers.AddRange(layers);
        // Registered only once its layers are in, so the library receives a filled template.
        EffectLibrary.Register(t);
        return t;
    }
}
