/*
 * Drives MusicController through AudioWorld and checks which track is current, whether music is on
 * and what reaches the recording device. Each test builds its own world and then calls the
 * controller in the order a level, a result or a loading screen would. Clearing Device.calls
 * part-way limits later assertions to the calls that follow.
 */
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Audio;

public sealed class MusicControllerTests
{
    [Fact]
    public void The_level_track_does_not_restart_and_returns_after_the_excited_one()
    {
        using var w = new AudioWorld();
        w.Device.calls.Clear();
        w.Music.BG_play(12);
        w.Music.BG_play(12);
        w.Music.BG_Combo(12);
        w.Music.BG_Combo(12);
        w.Music.BG_play(12);
        // Five requests give three device calls: asking again for the track already current sends
        // nothing. The number after the name is the volume.
        Assert.Equal(new[] { "music music_level 0.19", "music music_level_combo 0.2", "music music_level 0.19" },
            w.Device.calls.Where(c => c.StartsWith("music ", StringComparison.Ordinal)));
        Assert.True(w.Music.bPlay);
        Assert.False(w.Music.bCombo);
    }

    /// <summary>
    /// The edges of the range: from 10000 to 19999 the normal track is music_dare, but the excited
    /// one changes only from 10001, so level 10000 mixes the two pairs.
    /// </summary>
    [Theory]
    [InlineData(5, "music_level", "music_level_combo")]
    [InlineData(10000, "music_dare", "music_level_combo")]
    [InlineData(10001, "music_dare", "music_dare_combo")]
    [InlineData(19999, "music_dare", "music_dare_combo")]
    [InlineData(20000, "music_level", "music_level_combo")]
    public void Challenge_levels_have_their_own_pair(int level, string play, string combo)
    {
        using var w = new AudioWorld();
        w.Music.BG_play(level);
        Assert.Equal(play, w.Audio.CurrentMusic);
        w.Music.BG_Combo(level);
        Assert.Equal(combo, w.Audio.CurrentMusic);
    }

    [Fact]
    public void A_result_keeps_the_track_playing_quieter_and_the_map_takes_over_after()
    {
        using var w = new AudioWorld();
        Assert.Equal("music_menu", w.Audio.CurrentMusic);
        w.Music.BG_play(3);
        w.Device.calls.Clear();
        w.Music.BG_Over();
        Assert.Equal("music_level", w.Audio.CurrentMusic);
        // The result lowers the volume as its last device call, and the next check shows that no
        // track was started or stopped.
        Assert.Equal("volume 0.15", w.Device.calls[^1]);
        Assert.DoesNotContain(w.Device.calls, c => c.StartsWith("music ", StringComparison.Ordinal) || c == "stop");
        // The excited track is now marked current, so a late combo does not start it over the result.
        w.Music.BG_Combo(3);
        Assert.Equal("music_level", w.Audio.CurrentMusic);
        w.Music.BG_menu();
        Assert.Equal("music_menu", w.Audio.CurrentMusic);
        Assert.Equal(0.3f, w.Audio.musicVolume);
    }

    [Fact]
    public void Stored_music_off_starts_muted_and_tracks_are_still_chosen()
    {
        // The setting has to be stored before the controllers are created, which the world's
        // constructor does.
        using var w = new AudioWorld((StoredKeys.MusicSwitch, 0));
        Assert.False(w.Audio.musicOn);
        w.Music.BG_play(3);
        Assert.Equal("music_level", w.Audio.CurrentMusic);
        Assert.False(w.Audio.musicOn);
        w.Music.MusicON();
        Assert.True(w.Audio.musicOn);
        // The switch is written back to the stored settings as well as applied to the service.
        Assert.Equal(1, DataManager.Instance.GetUserDataI(StoredKeys.MusicSwitch));
        w.Music.MusicOFF();
        Assert.Equal(0, DataManager.Instance.GetUserDataI(StoredKeys.MusicSwitch));
        // The video hooks leave music that is off alone.
        w.Music.AdReturnOpenMp3();
        Assert.False(w.Audio.musicOn);
    }

    [Fact]
    public void The_loading_screen_mutes_until_the_next_scene_asks_for_its_track_even_the_current_one()
    {
        using var w = new AudioWorld();
        w.Music.LoadingOFF();
        Assert.False(w.Audio.musicOn);
        w.Music.BG_play(3);
        Assert.True(w.Audio.musicOn);
        // A level played again through the loading screen: its track is still current and plays on, heard.
        w.Music.LoadingOFF();
        // Cleared after the mute, so the check below shows that BG_play restores sound without
        // sending the track to the device again.
        w.Device.calls.Clear();
        w.Music.BG_play(3);
        Assert.True(w.Audio.musicOn);
        Assert.DoesNotContain(w.Device.calls, c => c.StartsWith("music ", StringComparison.Ordinal));
    }
}
