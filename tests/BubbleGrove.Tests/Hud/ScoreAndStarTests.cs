/*
 * Checks how points become what the player sees: the total and its six digits, the progress bar,
 * the stars, the pop-up numbers and the praise texts. Points enter through AddScore, or through
 * ShowScore and ShowGameText, which show something and add to the same total. Two star counts are
 * kept apart: the HUD's iNowStar counts stars sent flying, while LevelManager's iNowStar counts
 * stars earned, and they can differ at an exact threshold. Animations are checked by running the
 * host for a set time and looking again.
 */
using System.Numerics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Tests.Hud;

/// <summary>The score digits, the progress bar, the star count and the star flights.</summary>
public class ScoreAndStarTests
{
    /// <summary>
    /// The bar is piecewise linear over thresholds 1000, 2000 and 3000: they sit at 0.48, 0.8 and
    /// 1, so 1001 gives 0.48 + 0.32 / 1000 = 0.48032 and 2500 lies halfway between 0.8 and 1. A
    /// star flies on reaching its threshold, but the first two are earned only one point later; the
    /// third is earned at exactly 3000.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.48f, 1, 0)]
    [InlineData(1001, 0.48032f, 1, 1)]
    [InlineData(2000, 0.8f, 2, 1)]
    [InlineData(2500, 0.9f, 2, 2)]
    [InlineData(3000, 1f, 3, 3)]
    [InlineData(3500, 1f, 3, 3)]
    public void A_score_fills_the_bar_flies_stars_and_counts_stars_from_the_next_point_on(int score, float fill, int flown, int stars)
    {
        using var w = new HudWorld();
        var ui = w.WithStars(1000, 2000, 3000);
        ui.AddScore(score);
        Assert.Equal(fill, ui.ScoreImg!.fillAmount, 4);
        Assert.Equal(flown, ui.iNowStar);
        Assert.Equal(stars, LevelManager.Instance.iNowStar);
        Assert.Equal(score, LevelManager.Instance.iNowScore);
    }

    [Theory]
    [InlineData(0, 0, 0, 1, 3)]           // no thresholds: the first point earns every star
    [InlineData(1000, 1000, 1000, 1000, 0)]
    [InlineData(1000, 1000, 1000, 1001, 3)] // equal thresholds are passed together
    [InlineData(1000, 1000, 3000, 2000, 2)]
    public void Zero_or_equal_thresholds_count_as_passed_together(int t1, int t2, int t3, int score, int stars)
    {
        using var w = new HudWorld();
        var ui = w.WithStars(t1, t2, t3);
        ui.AddScore(score);
        Assert.Equal(stars, LevelManager.Instance.iNowStar);
        // Equal thresholds leave bar sections of zero width. InRange also fails on NaN, which
        // compares below every number, so a division by such a width would show up here.
        Assert.InRange(ui.ScoreImg!.fillAmount, 0, 1);
    }

    [Fact]
    public void The_star_count_never_falls_and_the_bar_stands_still_while_its_frame_is_hidden()
    {
        using var w = new HudWorld();
        var ui = w.WithStars(1000, 2000, 3000);
        // Preset above what 100 points can earn, so a plain recount would lower it to zero.
        LevelManager.Instance.iNowStar = 2;
        ui.AddScore(100);
        Assert.Equal(2, LevelManager.Instance.iNowStar);
        // A tenth of the way to the first threshold: 0.48 * 100 / 1000.
        Assert.Equal(0.048f, ui.ScoreImg!.fillAmount, 4);

        ui.ScoreImgBG!.SetActive(false);
        // The total of 5100 passes all three thresholds, yet with the frame hidden the bar keeps
        // its old fill and no star is sent; only the total moves.
        ui.AddScore(5000);
        Assert.Equal(0.048f, ui.ScoreImg.fillAmount, 4);
        Assert.Equal(0, ui.iNowStar);
        Assert.Equal(5100, ui.iSkillCountText);
    }

    [Fact]
    public void A_flying_star_lands_on_its_mark_with_a_chime_once()
    {
        using var w = new HudWorld();
        var ui = w.WithStars(1000, 2000, 3000);
        ui.AddScore(1000);
        // The flying star is a temporary child of the bar's frame, and the mark Star1 stays dark
        // until it lands.
        var fly = ui.ScoreImgBG!.transform.Find("fx_ui_goalStar")!;
        Assert.Equal(new Vector3(0, -500, 0), fly.localPosition);
        Assert.False(ui.Star1!.ActiveSelf);
        // Catches the star on its way, before the mark lights up.
        w.Host.RunFor(0.8);
        Assert.Equal(20, fly.localPosition.X, 1);
        Assert.Equal(-520, fly.localPosition.Y, 1);
        w.Host.RunFor(0.8);
        Assert.True(ui.Star1.ActiveSelf);
        Assert.False(ui.Star2!.ActiveSelf);
        Assert.True(fly.gameObject.IsDestroyed);
        Assert.Single(w.Sounds, s => s == "ui_star");
        // The total of 1010 is still past the first threshold, but that star has flown, so no
        // second one may appear.
        ui.AddScore(10);
        Assert.Null(ui.ScoreImgBG.transform.Find("fx_ui_goalStar"));
    }

    /// <summary>
    /// Short scores are padded with zeros, and a seventh digit is dropped from the front: 1234567
    /// shows as 234567.
    /// </summary>
    [Theory]
    [InlineData(0, "000000")]
    [InlineData(7, "000007")]
    [InlineData(123456, "123456")]
    [InlineData(1234567, "234567")]
    public void The_six_digits_are_filled_from_the_units_up(int score, string shown)
    {
        using var w = new HudWorld();
        w.Ui.SetScoreText(score);
        // The text fields are stored units first, so they are reversed to read as a number.
        var digits = string.Concat(w.Ui.LSkillCountText.Reverse().Select(t => t!.text));
        Assert.Equal(shown, digits);
    }

    /// <summary>
    /// Positions depend on the digit count, but three digits have two layouts: 512 is drawn at 0.6
    /// scale and packed closely, 499 at full size and spread wider.
    /// </summary>
    [Theory]
    [InlineData(512, new[] { -0.136f, 0f, 0.114f }, 0.6f)]
    [InlineData(499, new[] { -0.266f, 0f, 0.244f }, 1f)]
    [InlineData(7, new[] { 0f }, 1f)]
    [InlineData(42, new[] { -0.079f, 0.15f }, 1f)]
    [InlineData(1234, new[] { -0.428f, -0.145f, 0.15f, 0.452f }, 1f)]
    public void A_score_pop_up_lays_its_digit_pictures_out_by_digit_count(int amount, float[] xs, float scale)
    {
        using var w = new HudWorld();
        var at = BubbleSpawner.Instance!.gameObject;
        w.Ui.ShowScore(amount, at, false, true, 0.1f, false);
        // The newest pop-up is the last child of its parent.
        var pop = w.Ui.ScoreParent!.Children[^1];
        Assert.Equal(xs.Length, pop.Children.Count);
        var text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < xs.Length; i++)
        {
            var digit = pop.Children[i];
            Assert.Equal(xs[i], digit.localPosition.X, 4);
            Assert.Equal(scale, digit.localScale.X, 4);
            Assert.Equal(GameUI.ScoreDigitSprite + text[i], digit.gameObject.GetComponent<SpriteRenderer>()!.sprite!.Name);
        }
        w.Host.RunFor(3.1);
        Assert.False(pop.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_number_shown_in_a_put_away_ones_place_has_only_its_own_digits_look_and_timing()
    {
        using var w = new HudWorld();
        var layer = w.Ui.ScorePops;
        var c = Camera.main!.transform.position;
        // The two spots are three units apart, so a number shown at the left does not join the
        // ones at the right.
        var left = new Vector3(c.X - 1.5f, c.Y, -30);
        var right = new Vector3(c.X + 1.5f, c.Y, -30);
        // Pushed out by a merge while its bounce still waits.
        var merged = layer.Show(512, right, null);
        w.Host.RunFor(0.1);
        // Landing on the same spot, this joins the 512 and frees that number's object for reuse.
        layer.Show(20, right, null);
        w.Host.RunFor(0.1);
        var again = layer.Show(7, left, null);
        // Without this the checks below could pass on a brand-new object and prove nothing about
        // leftovers.
        Assert.Same(merged, again);
        Expect(again, "7");
        // A three-digit 512 may leave behind extra digits and a smaller digit scale; the lone 7
        // must have neither.
        Assert.Equal(1f, again.transform.Children[0].localScale.X, 4);
        // The merged number's bounce would have begun by now; this one waits for its own.
        w.Host.RunFor(0.3);
        Assert.Equal(Vector3.One, again.transform.localScale);

        // Faded out at the end of its life.
        w.Host.RunFor(3);
        Assert.Empty(layer.Drawn);
        var late = layer.Show(40, left, null);
        Assert.False(late.IsDestroyed);
        Expect(late, "40");

        // Reads the digits from the last character of each sprite name. Full alpha rules out a
        // leftover fade, and the active check rules out digits still hidden from the earlier use.
        static void Expect(BubbleGrove.Engine.Core.GameObject pop, string digits)
        {
            var shown = pop.transform.Children.Select(d => d.gameObject.GetComponent<SpriteRenderer>()!).ToList();
            Assert.Equal(digits, string.Concat(shown.Select(r => r.sprite!.Name[^1])));
            Assert.All(shown, r => Assert.Equal(1f, r.color.a));
            Assert.All(shown, r => Assert.True(r.gameObject.activeInHierarchy));
        }
    }

    [Fact]
    public void A_pop_up_above_9999_is_cut_to_9999_before_it_is_added()
    {
        using var w = new HudWorld();
        // The cut applies to the total as well as the picture: 25000 adds 9999 and shows four
        // digits.
        w.Ui.ShowScore(25000, BubbleSpawner.Instance!.gameObject, false, true, 0.1f, false);
        Assert.Equal(9999, w.Ui.iSkillCountText);
        Assert.Equal(4, w.Ui.ScoreParent!.Children[^1].Children.Count);
    }

    [Fact]
    public void A_praise_text_shows_its_words_and_adds_its_points()
    {
        using var w = new HudWorld();
        w.Ui.ShowGameText(7, new Vector3(176, -80, 0), 120);
        Assert.Equal(120, w.Ui.iSkillCountText);
        var copy = w.Ui.GameTextParent!.Children[^1];
        var text = copy.gameObject.GetComponent<Text>()!;
        Assert.Equal(GameUI.PraiseWords(7, 120), text.text);
        Assert.Contains("120", text.text);
        // The starting scale, read before any frame has run; the growth to 1 is checked below.
        Assert.Equal(new Vector3(0.5f, 0.8f, 1), copy.localScale);
        // Types 7 and 8 scale up, then fade out step by step and are removed.
        w.Host.RunFor(0.75);
        Assert.Equal(1, copy.localScale.X, 3);
        w.Host.RunFor(1);
        Assert.True(copy.gameObject.IsDestroyed);
    }

    [Fact]
    public void Praise_words_come_from_the_kill_bubble_texts_with_the_points_only_when_there_are_some()
    {
        using var w = new HudWorld();
        // With points a second line "+120" follows the words; with 0 points the words stand alone.
        Assert.Equal("Super!\n+120", GameUI.PraiseWords(7, 120));
        Assert.Equal("Combo!", GameUI.PraiseWords(2, 0));
        Assert.Equal("Combo", w.Ui.ComboText!.text);
        Assert.Equal("Level", w.Ui.LEVELTEXT!.text);
    }

    [Fact]
    public void In_the_garden_boss_fight_a_pop_up_waits_its_delay_and_none_once_the_level_is_won()
    {
        using var w = new HudWorld();
        // This flag makes the points wait for the delay passed in; in the test of 25000 above,
        // they are added at once in spite of a 0.1 delay.
        LevelManager.Instance.bBossHuang = true;
        var at = BubbleSpawner.Instance!.gameObject;
        w.Ui.ShowScore(30, at, false, true, 0.5f, false);
        Assert.Equal(0, w.Ui.iSkillCountText);
        w.Host.RunFor(0.55);
        Assert.Equal(30, w.Ui.iSkillCountText);

        PassLevel.bWin = true;
        w.Ui.ShowScore(40, at, false, true, 0.5f, false);
        // Two frames are far shorter than the 0.5 s delay, so 30 + 40 = 70 shows that a won level
        // skips the wait.
        w.Host.Step(2);
        Assert.Equal(70, w.Ui.iSkillCountText);
    }
}
