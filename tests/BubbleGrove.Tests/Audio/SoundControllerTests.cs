/*
 * Checks the rules by which the sound controller drops, delays or mutes effects. Each test builds
 * its own AudioWorld, asks for effects by key, moves simulated time with Host.RunFor and compares
 * w.Played, which lists the names that sounded, in order. The controller, its switch and
 * DataManager are reached through static members, so a test must create its world before it reads
 * them.
 */
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Audio;

public sealed class SoundControllerTests
{
    /// <summary>
    /// The guard window is 300 ms: repeats after 100 and 250 ms are dropped, leaving one play,
    /// while 400 ms is past it and gives two.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(250, 1)]
    [InlineData(400, 2)]
    public void A_key_asked_for_again_within_300_ms_sounds_once(int gapMs, int plays)
    {
        using var w = new AudioWorld();
        w.Sound.playNow("b_shoot", false, 300);
        w.Host.RunFor(gapMs / 1000.0);
        w.Sound.playNow("b_shoot", false, 300);
        Assert.Equal(plays, w.Played.Count(n => n == "b_shoot"));
    }

    [Fact]
    public void The_guard_counts_per_key_and_a_played_now_key_skips_it()
    {
        using var w = new AudioWorld();
        w.Sound.playNow("b_shoot", false, 300);
        w.Sound.playNow("b_change", false, 300);
        // Passing true gets past the guard. No time has passed, so the plain ask after it is still
        // refused: four asks, three plays.
        w.Sound.playNow("b_shoot", true, 300);
        w.Sound.playNow("b_shoot", false, 300);
        Assert.Equal(new[] { "b_shoot", "b_change", "b_shoot" }, w.Played);
    }

    [Fact]
    public void The_guard_runs_on_across_a_minute_and_an_hour_turning()
    {
        // A time-of-day stamp (hhmmssfff) jumps by 40 000 at a minute's turn and lets a repeat through.
        using var w = new AudioWorld();
        // Starting 100 ms before ten o'clock, a 200 ms advance crosses both the minute and the
        // hour.
        w.Host.FakeClock.UtcNow = new DateTime(2027, 1, 4, 9, 59, 59, 900, DateTimeKind.Utc);
        w.Sound.playNow("ui_coin", false, 300);
        w.Host.FakeClock.Advance(TimeSpan.FromMilliseconds(200));
        w.Host.RunFor(0.2);
        w.Sound.playNow("ui_coin", false, 300);
        Assert.Single(w.Played, n => n == "ui_coin");
    }

    [Fact]
    public void A_voice_line_plays_once_per_level_however_often_it_is_asked_for()
    {
        using var w = new AudioWorld();
        for (var i = 0; i < 3; i++)
        {
            w.Sound.playNow("role_girl_win", false, 300);
            // A full second outlasts the 300 ms guard and the next ask passes true, so only the
            // once-per-level rule can explain the silence.
            w.Host.RunFor(1);
            w.Sound.playNow("role_girl_win", true, 300);
        }
        w.Sound.playNow("role_girl_cry", false, 300);
        Assert.Equal(new[] { "role_girl_win", "role_girl_cry" }, w.Played);
        // The next level's load lets each line play once more.
        w.Sound.ClearPlay();
        w.Sound.playNow("role_girl_win", false, 300);
        // This second ask adds nothing: one play before ClearPlay and one after make two.
        w.Sound.playNow("role_girl_win", false, 300);
        Assert.Equal(2, w.Played.Count(n => n == "role_girl_win"));
    }

    [Fact]
    public void Stored_sound_off_starts_muted_and_stays_so_until_switched_on()
    {
        using var w = new AudioWorld((StoredKeys.SoundSwitch, 0));
        Assert.False(SoundController.SoundSwitch);
        w.Sound.playNow("ui_coin", false, 300);
        // The wait keeps the repeat guard from being the reason that nothing sounds.
        w.Host.RunFor(1);
        w.Sound.play("ui_star");
        Assert.Empty(w.Played);
        w.Host.RunFor(1);
        w.Sound.SoundON();
        w.Sound.playNow("ui_coin", false, 300);
        Assert.Equal(new[] { "ui_coin" }, w.Played);
        Assert.Equal(1, DataManager.Instance.GetUserDataI(StoredKeys.SoundSwitch));
        w.Sound.SoundOFF();
        Assert.Equal(0, DataManager.Instance.GetUserDataI(StoredKeys.SoundSwitch));
    }

    [Fact]
    public void A_video_silences_effects_only_while_it_runs_and_only_when_they_are_on()
    {
        using var w = new AudioWorld();
        w.Sound.PlayAdCloseMp3();
        w.Sound.playNow("ui_coin", false, 300);
        w.Sound.AdReturnOpenMp3();
        w.Sound.playNow("ui_star", false, 300);
        // With effects switched off by the player, the end of a video must not bring them back, so
        // ui_reward stays silent. The three keys differ, which keeps the repeat guard out of the
        // result.
        w.Sound.SoundOFF();
        w.Sound.AdReturnOpenMp3();
        w.Sound.playNow("ui_reward", false, 300);
        Assert.Equal(new[] { "ui_star" }, w.Played);
    }

    [Fact]
    public void A_delayed_effect_plays_after_its_time()
    {
        using var w = new AudioWorld();
        w.Sound._DelayedPlay("ui_star", 0.5f);
        w.Host.RunFor(0.4);
        Assert.Empty(w.Played);
        // Now 0.6 s in total, past the 0.5 s delay; the check at 0.4 s had to find nothing.
        w.Host.RunFor(0.2);
        Assert.Equal(new[] { "ui_star" }, w.Played);
    }

    [Fact]
    public void A_later_scene_copy_destroys_itself()
    {
        using var w = new AudioWorld();
        var first = w.Sound;
        var copy = new BubbleGrove.Engine.Core.GameObject("SoundController");
        copy.AddComponent<SoundController>();
        // The copy gets a frame to run before its destruction is checked; the first controller
        // must remain the registered one.
        w.Host.Step();
        Assert.Same(first, SoundController.action);
        Assert.True(copy.IsDestroyed);
    }
}
