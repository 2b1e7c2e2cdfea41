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
