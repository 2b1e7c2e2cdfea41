using System.Globalization;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Level;

/// <summary>The level's music changes the flow asks for (the music controller's tracks by name).</summary>
internal static class FlowMusic
{
    /// <summary>Track names: the excited level loop, and its challenge variant (the display's tracks).</summary>
    public const string Combo = "music_level_combo", DareCombo = "music_dare_combo";

    /// <summary>The excited loop.</summary>
    public static void BG_Combo(GameHost host)
    {
        var n = LevelManager.Instance.iNowSelectLevelIndex;
        var audio = AudioService.Of(host);
        var track = LevelManager.IsChallengeLevel(n) ? DareCombo : Combo;
        if (audio.CurrentMusic != track) audio.PlayMusic(track, 0.2f);
    }

    /// <summary>The music stops for the result.</summary>
    public static void BG_Over(GameHost host) => AudioService.Of(host).StopMusic();
}

/// <summary>The task counters the level adds to, kept by the player record.</summary>
internal static class FlowTasks
{
    /// <summary>Adds to a daily counter ("PassLevelCount" keeps the day's best instead).</summary>
    public static void SetPassTask(string sType, int iCount) => UserManager.Instance.SetPassTask(sType, iCount);

    /// <summary>Adds to a lasting counter.</summary>
    public static void SetPassTask1(string sType, int iCount) => UserManager.Instance.SetPassTask1(sType, iCount);
}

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
        Add(PassLevel.fx_prop3_addBubble, 0.5f,
            new EffectLayer { kind = EffectKind.Ring, color = Color.FromBytes(140, 255, 170), size = 1.3f, particleSize = 0.06f, length = 0.4f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(220, 255, 200), size = 1f, count = 8, length = 0.5f });
        Add(EndStar, 1.2f,
            new EffectLayer { kind = EffectKind.Flash, color = new Color(1, 1, 0.8f, 0.9f), size = 1.6f, length = 0.22f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 214, 70), size = 2.4f, count = 12, particleSize = 0.14f, length = 0.8f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.white, size = 1.8f, count = 10, delay = 0.1f, length = 1f });
        var fireworks = Add(Yanhua, 2.4f,
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 120, 150), size = 3.2f, count = 18, particleSize = 0.12f, length = 1.1f },
            new EffectLayer { kind = EffectKind.Sparkles, color = Color.FromBytes(255, 240, 200), size = 2.6f, count = 12, delay = 0.3f, length = 1f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(255, 226, 110), size = 2.6f, count = 14, particleSize = 0.11f, delay = 0.8f, length = 1.1f },
            new EffectLayer { kind = EffectKind.Burst, color = Color.FromBytes(140, 220, 255), size = 2.9f, count = 16, particleSize = 0.11f, delay = 1.5f, length = 0.9f });
        fireworks.loop = true;
        fireworks.sortingOrder = Board.LevelScene.WinBgOrder + 5;
        EffectLibrary.Get(EndStar)!.sortingOrder = Board.LevelScene.WinCardOrder + 8;
    }

    private static EffectTemplate Add(string name, float duration, params EffectLayer[] layers)
    {
        var t = new EffectTemplate(name, duration) { sortingLayer = SortingLayers.Effects, sortingOrder = 120 };
        t.layers.AddRange(layers);
        EffectLibrary.Register(t);
        return t;
    }
}

/// <summary>Small pictures the flow makes at run time: the level-up badge and the fill token.</summary>
internal static class FlowArt
{
    /// <summary>The level-up badge of a challenge win, on the camera's centre.</summary>
    public static GameObject LevelUpBadge()
    {
        var cam = Camera.main;
        var go = new GameObject("levelUP", cam?.transform);
        go.transform.localPosition = new Vector3(0, 1.2f, 40);
        var pic = go.AddComponent<SpriteRenderer>();
        pic.sprite = Resources.LoadSprite("Img/flow/level_up");
        pic.sortingLayer = SortingLayers.Effects;
        pic.sortingOrder = 150;
        var label = new GameObject("LevelUpText", go.transform);
        label.transform.localPosition = new Vector3(0, -0.05f, -1);
        var t = label.AddComponent<TextRenderer>();
        t.text = GameText.Get("LevelUpText");
        t.font = Engine.UI.Text.DefaultBoldFont;
        t.fontSize = 46;
        t.color = Color.FromBytes(255, 248, 210);
        t.outlineColor = Color.FromBytes(110, 40, 10);
        t.outlineWidth = 3;
        t.sortingLayer = SortingLayers.Effects;
        t.sortingOrder = 151;
        return go;
    }

    /// <summary>A fill token in a pixel-scaled layer.</summary>
    public static GameObject FillToken(Transform parent)
    {
        var go = new GameObject("tianchongfly1", parent);
        go.transform.localScale = new Vector3(PassLevel.LayerScale, PassLevel.LayerScale, 1);
        var pic = go.AddComponent<SpriteRenderer>();
        pic.sprite = Resources.LoadSprite("Img/flow/fill_token");
        pic.size = new Vector2(0.44f, 0.44f);
        pic.sortingLayer = SortingLayers.Effects;
        pic.sortingOrder = 90;
        return go;
    }
}
