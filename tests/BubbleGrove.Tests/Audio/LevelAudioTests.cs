using BubbleGrove.Engine.Audio;
using BubbleGrove.Game.Audio;
using BubbleGrove.Tests.Board;
using BubbleGrove.Tests.Hud;

namespace BubbleGrove.Tests.Audio;

/// <summary>The controllers as a level uses them: its track, the excited one of long combos, voice lines per level.</summary>
public sealed class LevelAudioTests
{
    [Fact]
    public void A_level_plays_its_track_a_long_combo_the_excited_one_and_a_short_one_brings_it_back()
    {
        using var w = new HudWorld();
        var audio = AudioService.Of(w.Host);
        Assert.Equal("music_level", audio.CurrentMusic);
        w.Ui.BubbleCombo(5);
        w.Ui.BubbleCombo(6);
        Assert.Equal("music_level_combo", audio.CurrentMusic);
        w.Ui.BubbleCombo(2);
        w.Ui.BubbleCombo(0);
        // Each change asked for once: the map's track at start, then level, excited, level.
        Assert.Equal(new[] { "music_menu", "music_level", "music_level_combo", "music_level" }, audio.RequestedMusic);
    }

    [Fact]
    public void Loading_a_level_lets_each_voice_line_play_once_more()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:1,C:0:2"));
        w.OpenReady(1);
        SoundController.action!.playNow("role_girl_win", false, SoundController.RepeatMs);
        SoundController.action.playNow("role_girl_win", false, SoundController.RepeatMs);
        w.OpenReady(1);
        SoundController.action.playNow("role_girl_win", false, SoundController.RepeatMs);
        Assert.Equal(2, AudioService.Of(w.Host).RequestedSounds.Count(s => s == "role_girl_win"));
    }
}
