/*
 * Describes four effects as layered templates and puts them into the effect library, where they
 * can then be played by name. Register passes each one to Add, which sets the common layer and
 * order and registers it. The fireworks and the end star are adjusted afterwards, because they
 * belong to the win screen and need orders tied to its background and card.
 */
using System.Globalization;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>The flow's effects, drawn as small particle animations and registered in code.</summary>
public static class FlowEffects
{
    /// <summary>Fireworks over the win screen.</summary>
    public const string Yanhua = "fx_yanhua", EndStar = "fx_end_star";

    /// <summary>Registers every template (again) on the current host.</summary>
    public static void Register()
    {
        Add(PassLevel.elf_starObj, 3f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 0.95f, 0.6f, 0.8f), size = 0.9f, length = 0.25f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 236, 140), size = 1.1f, count = 10, length = 1.2f },
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(255, 255, 220), size = 1.2f, particleSize = 0.05f, length = 0.45f });
        // The sparkles last the full 0.5 seconds of the template, so a longer layer needs a longer
        // duration too.
        Add(PassLevel.fx_prop3_addBubble, 0.5f,
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(140, 255, 170), size = 1.3f, particleSize = 0.06f, length = 0.4f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(220, 255, 200), size = 1f, count = 8, length = 0.5f });
        // The delayed sparkles end at 0.1 + 1 = 1.1 seconds, just inside the 1.2 of the template.
        Add(EndStar, 1.2f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 1, 0.8f, 0.9f), size = 1.6f, length = 0.22f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 214, 70), size = 2.4f, count = 12, particleSize = 0.14f, length = 0.8f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 1.8f, count = 10, delay = 0.1f, length = 1f });
        // The delays stagger the bursts across one round: the last starts at 1.5 and runs 0.9,
        // ending exactly at 2.4, when the loop begins again.
        var fireworks = Add(Yanhua, 2.4f,
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 120, 150), size = 3.2f, count = 18, particleSize = 0.12f, length = 1.1f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 240, 200), size = 2.6f, count = 12, delay = 0.3f, length = 1f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 226, 110), size = 2.6f, count = 14, particleSize = 0.11f, delay = 0.8f, length = 1.1f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(140, 220, 255), size = 2.9f, count = 16, particleSize = 0.11f, delay = 1.5f, length = 0.9f });
        fireworks.loop = true;
        // Replaces the order 120 given by Add. The template is already registered here, so this
        // relies on the library holding the same object.
        fireworks.sortingOrder = WinPanmove.BgOrder + 5;
        // Must stay after the Add call for EndStar, since the lookup is taken as never null.
        EffectLibrary.Get(EndStar)!.sortingOrder = WinPanmove.CardOrder + 8;
    }

    /// <summary>
    /// Returns the registered template so the caller can still change it; those left alone keep
    /// order 120 on the Effects layer.
    /// </summary>
    private static EffectTemplate Add(string name, float duration, params EffectLayer[] layers)
    {
        var t = new EffectTemplate(name, duration) { sortingLayer = SortingLayers.Effects, sortingOrder = 120 };
        t.layers.AddRange(layers);
        EffectLibrary.Register(t);
        return t;
    }
}
