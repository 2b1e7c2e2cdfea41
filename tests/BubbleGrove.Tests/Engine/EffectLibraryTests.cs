/*
 * Checks that EffectLibrary reads effect templates from JSON files, plays them as game objects and
 * removes them on time. The constructor writes three template files into a private content folder,
 * and NewHost starts a host on that folder with a camera. Tests then play an effect, step whole
 * frames and look at the object, the frame's draw calls or the log. Frame counts assume 60 frames
 * per second.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Tests.Engine;

public sealed class EffectLibraryTests : IDisposable
{
    private readonly string contentRoot = Path.Combine(Path.GetTempPath(), "bubble-grove-fx-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The three files cover a single effect described at the top level, a looping one with a list
    /// of layers, and one whose kind is not accepted. The folder must exist before a host is
    /// created on it.
    /// </summary>
    public EffectLibraryTests()
    {
        var dir = Path.Combine(contentRoot, "Effects");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "fx_pop.json"), """{"duration":0.6,"kind":"burst","color":"#FFD040","size":1.2,"count":10}""");
        File.WriteAllText(Path.Combine(dir, "fx_glow.json"), """
            {"duration":1,"loop":true,"layers":[{"kind":"ring","color":[1,1,1,0.8],"size":1},{"kind":"sparkles","count":5,"delay":0.5}]}
            """);
        File.WriteAllText(Path.Combine(dir, "fx_bad.json"), """{"duration":1,"kind":"smoke"}""");
    }

    public void Dispose() => Directory.Delete(contentRoot, true);

    /// <summary>
    /// The host comes first because a new GameObject joins the current host. The caller owns the
    /// host and must dispose it.
    /// </summary>
    private HeadlessHost NewHost()
    {
        var host = new HeadlessHost(contentRoot: contentRoot);
        new GameObject("camera").AddComponent<Camera>();
        return host;
    }

    /// <summary>
    /// Duration times 60 gives the frames: 0.6 s is 36. A lifetime argument replaces the template's
    /// duration, so 1.0 gives 60, and it also ends a looping effect, where 0.5 gives 30.
    /// </summary>
    [Theory]
    [InlineData("fx_pop", null, 36)]
    [InlineData("fx_pop", 1.0f, 60)]
    [InlineData("fx_glow", 0.5f, 30)]
    public void Effect_lives_exactly_its_lifetime(string name, float? lifetime, int frames)
    {
        using var host = NewHost();
        var fx = EffectLibrary.Play(name, new Vector3(1, 2, -20), null, lifetime)!;
        Assert.Equal(new Vector3(1, 2, -20), fx.transform.position);
        // Stopping one frame short and then taking the last step catches an effect that ends a
        // frame early as well as one that ends late.
        host.Step(frames - 1);
        Assert.False(fx.IsDestroyed);
        host.Step();
        Assert.True(fx.IsDestroyed);
    }

    [Fact]
    public void Looping_effect_stays_until_its_owner_removes_it()
    {
        using var host = NewHost();
        var fx = EffectLibrary.Play("fx_glow", Vector3.Zero)!;
        // Five seconds is a whole number of one-second cycles, so the next 0.25 s lands in the
        // first half, where only the ring draws. Another 0.5 s reaches 0.75 of the cycle, where
        // the ring and five sparkles make 6 calls.
        host.RunFor(5);
        Assert.False(fx.IsDestroyed);
        // Its second layer only shows in the second half of every cycle.
        host.RunFor(0.25);
        Assert.Single(host.DrawCalls, c => c.Source == "fx_glow");
        host.RunFor(0.5);
        Assert.Equal(6, host.DrawCalls.Count(c => c.Source == "fx_glow"));
    }

    [Fact]
    public void Burst_draws_its_dots_spreading_and_fading()
    {
        using var host = NewHost();
        EffectLibrary.Play("fx_pop", Vector3.Zero);
        host.Step();
        var early = host.DrawCalls.Where(c => c.Source == "fx_pop").ToList();
        // This brings the effect to 21 frames, or 0.35 s of its 0.6 s, so it is still alive and
        // drawing.
        host.Step(20);
        var late = host.DrawCalls.Where(c => c.Source == "fx_pop").ToList();

        Assert.Equal(10, early.Count);
        Assert.All(early, c => Assert.Equal(DrawKind.Circle, c.Kind));
        // An effect at the world origin, seen by a camera left at its default position, is drawn
        // around the middle of the design area.
        var centre = new Vector2(Camera.DesignWidth / 2, Camera.DesignHeight / 2);
        Assert.True(Vector2.Distance(late[0].Position, centre) > Vector2.Distance(early[0].Position, centre));
        Assert.True(late[0].Color.a < early[0].Color.a);
        Assert.Equal(1, early[0].Color.r, 3);
        Assert.Equal(0xD0 / 255f, early[0].Color.g, 3);
    }

    [Fact]
    public void Unknown_name_is_logged_once_and_gives_null()
    {
        using var host = NewHost();
        Assert.Null(EffectLibrary.Play("fx_nothing", Vector3.Zero));
        Assert.Null(EffectLibrary.Play("fx_nothing", Vector3.Zero));
        Assert.Single(host.Log.Lines, l => l.Contains("Effect 'fx_nothing'"));
    }

    /// <summary>
    /// One bad file must not stop the others from loading. The library is queried before the log is
    /// read, so the test holds whether files are parsed at startup or on first use.
    /// </summary>
    [Fact]
    public void Malformed_file_is_reported_and_skipped()
    {
        using var host = NewHost();
        Assert.False(EffectLibrary.Has("fx_bad"));
        Assert.True(EffectLibrary.Has("fx_pop"));
        Assert.Contains(host.Log.Lines, l => l.Contains("Effects/fx_bad.json") && l.Contains("'kind'"));
    }

    [Fact]
    public void Code_templates_replace_content_ones_and_follow_their_parent()
    {
        using var host = NewHost();
        // One flash layer in place of the file's ten dots makes the replacement visible in the
        // number of draw calls, and 0.2 s gives a life of 12 frames, reached by the steps of 1 and
        // 11.
        EffectLibrary.Register(new EffectTemplate("fx_pop", 0.2f) { layers = { new EffectLayer { kind = EffectKind.Flash, size = 0.5f } } });
        var bubble = new GameObject("bubble");
        bubble.transform.position = new Vector3(2, 0, 0);
        var fx = EffectLibrary.Play("fx_pop", new Vector3(2, 1, -3), bubble.transform)!;

        Assert.Same(bubble.transform, fx.transform.Parent);
        // The position passed to Play is in world space even with a parent: (2, 1, -3) less the
        // bubble's (2, 0, 0) leaves (0, 1, -3).
        Assert.Equal(new Vector3(0, 1, -3), fx.transform.localPosition);
        host.Step();
        Assert.Single(host.DrawCalls, c => c.Source == "fx_pop");
        host.Step(11);
        Assert.True(fx.IsDestroyed);
    }

    [Fact]
    public void Effects_are_kept_per_game()
    {
        using (var first = NewHost()) EffectLibrary.Register(new EffectTemplate("fx_code_only", 1));
        using var second = NewHost();
        Assert.False(EffectLibrary.Has("fx_code_only"));
    }
}
