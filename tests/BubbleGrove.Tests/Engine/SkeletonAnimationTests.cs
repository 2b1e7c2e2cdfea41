/*
 * Plays small figures on a HeadlessHost and checks when their animations start, end and complete,
 * and which picture gets drawn. The constructor writes animation and atlas files to a temporary
 * folder, NewHost opens a host on it, and Figure creates the elf with a log of its events. Tests
 * then set or queue entries on track 0 and advance time in frames of 1/60 s, so the expected times
 * follow from the durations in elf.json. Hosts are disposed as the test method ends, before
 * Dispose deletes the folder.
 */
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Tests.Engine;

public sealed class SkeletonAnimationTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so the Dispose of one test can't delete
    /// files another is still reading.
    /// </summary>
    private readonly string contentRoot = Path.Combine(Path.GetTempPath(), "bubble-grove-anim-tests", Guid.NewGuid().ToString("N"));

    public SkeletonAnimationTests()
    {
        Directory.CreateDirectory(Path.Combine(contentRoot, "Anim"));
        Directory.CreateDirectory(Path.Combine(contentRoot, "Img"));
        File.WriteAllText(Path.Combine(contentRoot, "Anim", "elf.json"), """
            {"animations":{"idle":{"duration":1.0,"loop":true},"hit":{"duration":0.5},"shake":{"duration":0.25,"motion":"shake"}},
             "skins":["default","blue"],"sprite":"Img/elf"}
            """);
        File.WriteAllText(Path.Combine(contentRoot, "Anim", "broken.json"), """{"animations":{"idle":{"loop":true}}}""");
        File.WriteAllText(Path.Combine(contentRoot, "Img", "figs.atlas.json"), """
            {"texture":"figs.png","sprites":[
              {"name":"Img/elf","x":0,"y":0,"w":50,"h":50},
              {"name":"Img/elf/hit","x":50,"y":0,"w":50,"h":50},
              {"name":"Img/elf_blue","x":100,"y":0,"w":50,"h":50}]}
            """);
    }

    public void Dispose() => Directory.Delete(contentRoot, true);

    private HeadlessHost NewHost()
    {
        var host = new HeadlessHost(contentRoot: contentRoot);
        new GameObject("camera").AddComponent<Camera>();
        return host;
    }

    private static SkeletonAnimation Figure(out List<string> log)
    {
        // No animation is named here, so the handlers are in place before a test sets its first
        // one and catch its start event. Times are rounded to three decimals.
        var sa = SkeletonAnimation.Create("elf");
        var events = new List<string>();
        sa.AnimationState.Start += e => events.Add($"start:{e}@{Time.time:0.###}");
        sa.AnimationState.End += e => events.Add($"end:{e}@{Time.time:0.###}");
        sa.AnimationState.Complete += e => events.Add($"complete:{e}@{Time.time:0.###}");
        // A lambda can't capture an out parameter, so the handlers write to the local list and the
        // caller gets that same list.
        log = events;
        return sa;
    }

    [Fact]
    public void One_shot_completes_once_after_its_duration()
    {
        using var host = NewHost();
        var sa = Figure(out var log);
        var entry = sa.AnimationState.SetAnimation(0, "hit", false);
        var completes = 0;
        entry.Complete += _ => completes++;

        // 29 frames reach 0.483 s, one frame short of hit's 0.5 s; the 30th reaches it.
        host.Step(29);
        Assert.Equal(0, completes);
        Assert.False(entry.IsComplete);
        host.Step(1);
        Assert.Equal(1, completes);
        Assert.Equal(["start:hit@0", "complete:hit@0.5"], log);
        host.RunFor(2);
        Assert.Equal(1, completes);
        Assert.Equal("hit", sa.AnimationName);
    }

    [Fact]
    public void Loop_completes_at_the_end_of_every_cycle()
    {
        using var host = NewHost();
        var sa = Figure(out _);
        var entry = sa.AnimationState.SetAnimation(0, "idle", true);
        var completes = 0;
        entry.Complete += _ => completes++;

        // 3.5 s of a 1 s loop pass three cycle ends and leave AnimationTime half a second into the
        // fourth cycle.
        host.RunFor(3.5);
        Assert.Equal(3, completes);
        Assert.Equal(0.5f, entry.AnimationTime, 3);
    }

    /// <summary>
    /// A delay of 0 waits for the end of hit at 0.5 s. A positive delay counts from the start of
    /// hit and cuts it short at 0.2 s, and a negative one counts back from its end: 0.5 - 0.1 = 0.4
    /// s.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.5)]
    [InlineData(0.2f, 0.2)]
    [InlineData(-0.1f, 0.4)]
    public void Queued_animation_takes_over_after_its_delay(float delay, double startsAt)
    {
        using var host = NewHost();
        var sa = Figure(out var log);
        sa.AnimationState.SetAnimation(0, "hit", false);
        var queued = sa.AnimationState.AddAnimation(0, "idle", true, delay);
        var started = -1.0;
        queued.Start += _ => started = Time.time;

        host.RunUntil(() => started >= 0, 2);

        Assert.Equal(startsAt, started, 3);
        Assert.Equal("idle", sa.AnimationName);
        Assert.Contains($"end:hit@{startsAt:0.###}", log);
    }

    [Fact]
    public void Queued_after_a_loop_waits_for_the_end_of_the_current_cycle()
    {
        using var host = NewHost();
        var sa = Figure(out _);
        sa.AnimationState.SetAnimation(0, "idle", true);
        host.RunFor(1.25);
        // At 1.25 s the loop is in its second cycle, so a delay of 0 points to the cycle end at 2
        // s, not to the end of the first cycle.
        var queued = sa.AnimationState.AddAnimation(0, "hit", false, 0);
        var started = -1.0;
        queued.Start += _ => started = Time.time;
        host.RunFor(1);
        Assert.Equal(2.0, started, 3);
    }

    [Fact]
    public void Chained_one_shots_add_up_exactly_and_handlers_may_chain()
    {
        using var host = NewHost();
        var sa = Figure(out var log);
        // The alternation the small elves use: each end picks the next animation.
        sa.AnimationState.Complete += e => sa.AnimationState.SetAnimation(0, e.Animation.Name == "shake" ? "hit" : "shake", false);
        sa.AnimationState.SetAnimation(0, "shake", false);

        host.RunFor(1.5);

        var completes = log.Where(l => l.StartsWith("complete:")).ToList();
        // Shake lasts 0.25 s and hit 0.5 s, so the sums are 0.25, 0.75, 1 and 1.5. A frame lost at
        // a handover would show, for example as 0.767.
        Assert.Equal(["complete:shake@0.25", "complete:hit@0.75", "complete:shake@1", "complete:hit@1.5"], completes);
    }

    [Fact]
    public void An_ended_entry_is_reused_fresh_without_its_old_handlers()
    {
        using var host = NewHost();
        var sa = Figure(out _);
        var first = sa.AnimationState.SetAnimation(0, "hit", false);
        var firstCompletes = 0;
        first.Complete += _ => firstCompletes++;
        host.RunFor(0.6);
        // Leaves a changed value on the entry, so that finding 1 again below proves the reset.
        first.TimeScale = 3;
        // Replacing hit ends its entry and frees it for reuse; a reference such as first then
        // stands for whatever plays next.
        sa.AnimationState.SetAnimation(0, "shake", true);

        // The ended "hit" entry plays the next animation, starting from nothing.
        var again = sa.AnimationState.SetAnimation(0, "idle", true);
        Assert.Same(first, again);
        Assert.Equal("idle", again.Animation.Name);
        Assert.True(again.Loop);
        Assert.Equal(1f, again.TimeScale);
        Assert.Equal(0, again.TrackTime);
        Assert.False(again.IsComplete);
        Assert.Same(sa, again.Figure);
        var cycles = 0;
        again.Complete += _ => cycles++;
        // Two cycle ends fit in 2.1 s, and firstCompletes staying at 1 shows that the old handler
        // is gone.
        host.RunFor(2.1);
        Assert.Equal(2, cycles);
        Assert.Equal(1, firstCompletes);
    }

    [Fact]
    public void Time_scales_multiply()
    {
        using var host = NewHost();
        var sa = Figure(out _);
        sa.timeScale = 2;
        sa.AnimationState.TimeScale = 0.5f;
        var entry = sa.AnimationState.SetAnimation(0, "hit", false);
        entry.TimeScale = 2;
        // The scales give 2 x 0.5 x 2 = 2, so 0.25 s of host time moves hit by its full 0.5 s.
        host.RunFor(0.25);
        Assert.True(entry.IsComplete);

        host.Time.timeScale = 0;
        var next = sa.AnimationState.SetAnimation(0, "hit", false);
        host.RunFor(1);
        Assert.Equal(0, next.TrackTime);
    }

    [Fact]
    public void Unknown_animation_is_logged_once_and_completes_without_playing()
    {
        using var host = NewHost();
        var sa = Figure(out _);
        var entry = sa.AnimationState.SetAnimation(0, "dance", true);
        sa.AnimationState.SetAnimation(0, "dance", true);
        Assert.True(entry.IsMissing);
        Assert.Single(host.Log.Lines, l => l.Contains("no animation 'dance'"));

        var completes = 0;
        // Listens on the current entry, which comes from the second call. Although it was asked to
        // loop, a missing animation has no cycles to repeat, so five frames give one completion.
        sa.AnimationState.GetCurrent(0)!.Complete += _ => completes++;
        host.Step(5);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Missing_or_malformed_data_is_logged_and_the_figure_still_runs()
    {
        using var host = NewHost();
        var missing = SkeletonAnimation.Create("nobody", animation: "idle");
        var broken = SkeletonAnimation.Create("broken", animation: "idle");
        missing.AnimationState.SetAnimation(0, "idle", true);
        host.Step(2);
        Assert.Single(host.Log.Lines, l => l.Contains("'nobody' has no animation data"));
        Assert.Null(missing.skeletonDataAsset);
        Assert.Null(broken.skeletonDataAsset);
        Assert.Contains(host.Log.Lines, l => l.Contains("'Anim/nobody.json' not found"));
        Assert.Contains(host.Log.Lines, l => l.Contains("Anim/broken.json") && l.Contains("'duration'"));
    }

    /// <summary>
    /// A picture named after the animation wins over the skin's, and the skin's over the plain one:
    /// blue with idle gives Img/elf_blue, but blue with hit gives Img/elf/hit.
    /// </summary>
    [Theory]
    [InlineData("default", "idle", "Img/elf")]
    [InlineData("default", "hit", "Img/elf/hit")]
    [InlineData("blue", "idle", "Img/elf_blue")]
    [InlineData("blue", "hit", "Img/elf/hit")]
    public void Picture_follows_skin_and_animation(string skin, string anim, string expected)
    {
        using var host = NewHost();
        var sa = Figure(out _);
        sa.Skeleton.SetSkin(skin);
        sa.AnimationState.SetAnimation(0, anim, true);
        host.Step();
        Assert.Equal(expected, sa.CurrentPicture?.Name);
        var draw = Assert.Single(host.DrawCalls, c => c.Source == "elf");
        Assert.Equal(DrawKind.Sprite, draw.Kind);
        Assert.Equal(expected, draw.Sprite!.Name);
    }

    [Fact]
    public void Unknown_skin_keeps_the_current_one()
    {
        using var host = NewHost();
        var sa = Figure(out _);
        sa.Skeleton.SetSkin("blue");
        sa.Skeleton.SetSkin("green");
        Assert.Equal("blue", sa.Skeleton.SkinName);
        Assert.Contains(host.Log.Lines, l => l.Contains("no skin 'green'"));
    }

    [Fact]
    public void Figure_moves_while_it_plays()
    {
        using var host = NewHost();
        var sa = Figure(out _);
        sa.AnimationState.SetAnimation(0, "shake", true);
        // Four frames are 0.067 s into shake, which turns the figure; the 15 frames below are 0.25
        // s into idle, which shifts it vertically although elf.json names no motion for it.
        host.Step(4);
        Assert.NotEqual(0, sa.CurrentMotion().rotation);
        sa.AnimationState.SetAnimation(0, "idle", true);
        host.Step(15);
        Assert.NotEqual(0, sa.CurrentMotion().offset.Y);
    }

    [Fact]
    public void Code_made_data_needs_no_content()
    {
        using var host = NewHost();
        var go = new GameObject("boss");
        var sa = go.AddComponent<SkeletonAnimation>();
        // The data is set before AnimationName, as that assignment is what starts the clip here.
        // Four seconds of a 2 s loop make two cycles, while TrackTime keeps counting to 4 rather
        // than wrapping.
        sa.skeletonDataAsset = new SkeletonDataAsset("boss", [new SkeletonAnimationClip("idle", 2, true)]);
        sa.loop = true;
        sa.AnimationName = "idle";
        var cycles = 0;
        sa.AnimationState.Complete += _ => cycles++;
        host.RunFor(4);
        Assert.Equal(4, sa.AnimationState.GetCurrent(0)!.TrackTime, 3);
        Assert.Equal(2, cycles);
        // No picture: drawn as a disc so it can still be seen.
        Assert.Contains(host.DrawCalls, c => c.Source == "boss" && c.Kind == DrawKind.Circle);
    }
}
