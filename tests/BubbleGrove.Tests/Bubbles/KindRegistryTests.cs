using System.Reflection;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>The kind registry: a new kind is one class and one registration, scoped to its host.</summary>
public class KindRegistryTests
{
    // Code 40 is free in the bubble table; "TQ" is a kind the tests give a behaviour.
    private const BubbleAttr ThiefCode = (BubbleAttr)40;
    private const string Table = Shots.Table + "TQ,12,2,40,0,0,0,\nHBoss,28,48,0,0,0,1,\n";

    /// <summary>Takes the colour of a shot that lands beside it.</summary>
    private sealed class ColourThiefKind : BubbleBehaviour
    {
        public override bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
        {
            self.ChangeTo(shot.mBubbleData.key, false);
            return true;
        }
    }

    [Fact]
    public void A_kind_registered_in_one_game_acts_there_and_not_in_another_running_beside_it()
    {
        using var other = new BoardWorld(bubbleTable: Table);
        other.WriteLevel(1, BoardWorld.Level("TQ:0:0,B:0:8"));
        var otherBoard = other.OpenReady(1);

        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("TQ:0:0,B:0:8"));
        var board = w.OpenReady(1);
        var thief = w.At(board, 0, 0)!;
        // Registered after the bubble exists: the bubble's cached behaviours follow the registry.
        BubbleKindRegistry.Instance.Register(ThiefCode, new ColourThiefKind());
        var shot = Shots.Shoot(board, "B", 0, 1);
        Assert.Equal(shot.mBubbleData.key, thief.mBubbleData.key);
        Assert.Equal(shot.mType, thief.mType);

        other.Host.MakeCurrent();
        var untouched = other.At(otherBoard, 0, 0)!;
        Shots.Shoot(otherBoard, "B", 0, 1);
        Assert.Equal("TQ", untouched.mBubbleData.key);
    }

    [Fact]
    public void A_later_registration_replaces_a_built_in_kind()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("F3:0:0,B:0:8"));
        var board = w.OpenReady(1);
        var fragile = w.At(board, 0, 0)!;
        BubbleKindRegistry.Instance.Register(BubbleAttr.Fragile, new ColourThiefKind());
        var shot = Shots.Shoot(board, "B", 0, 1);
        Assert.False(fragile.isRemove);
        Assert.Equal(shot.mBubbleData.key, fragile.mBubbleData.key);
    }

    [Fact]
    public void A_plain_burst_beside_the_boss_hurts_it_by_two_once_per_bursting_bubble()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        // Two boss cells at (0,3) and (0,5); the group (0,4), (1,3), (1,4) touches them four times
        // through three bubbles, (0,4) touching both.
        w.WriteLevel(1, BoardWorld.Level("HBoss:0:3,A:0:4,HBoss:0:5,A:1:3,B:0:9"));
        var board = w.OpenReady(1);
        var hud = GameUI.action!;
        var before = hud.iBossHp;
        var hits = new List<int>();
        LevelContext.Current.BossHit += (hp, _) => hits.Add(hp);
        Shots.Shoot(board, "A", 1, 4);
        Shots.Settle(w, board);
        Assert.Equal(new[] { 2, 2, 2 }, hits);
        Assert.Equal(before - 6, hud.iBossHp);
        Assert.False(w.At(board, 0, 3)!.isRemove);
    }

    // The elf kinds show their figure inside the bubble; the figure follows the kind's code.
    [Theory]
    [InlineData("SE", true, false)]
    [InlineData("JA", false, true)]
    [InlineData("AX", false, false)]
    public void An_elf_bubble_shows_its_figure(string key, bool small, bool big)
    {
        using var w = new BoardWorld(bubbleTable: Specials.Table + "SE,1,21,100,1,0,1,\n");
        w.WriteLevel(1, BoardWorld.Level("B:0:8"));
        var bubble = Shots.Place(w.OpenReady(1), key, 0, 0);
        Assert.Equal(small, bubble.fx_elfinObj != null);
        Assert.Equal(big, bubble.fx_bigElfObj != null);
    }

    [Fact]
    public void The_game_keeps_no_process_wide_hooks_or_tables_in_public_static_fields()
    {
        const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var types = typeof(BubbleObj).Assembly.GetTypes().Where(t => t.IsVisible).ToList();
        var fields = types.SelectMany(t => t.GetFields(PublicStatic))
            .Where(f => !f.IsLiteral && (typeof(Delegate).IsAssignableFrom(f.FieldType)
                || f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() is var g
                   && (g == typeof(Dictionary<,>) || g == typeof(List<>) || g == typeof(HashSet<>))))
            .Select(f => f.DeclaringType!.Name + "." + f.Name);
        // A settable static delegate property is the same hook behind an accessor.
        var properties = types.SelectMany(t => t.GetProperties(PublicStatic))
            .Where(p => p.SetMethod is { IsPublic: true } && typeof(Delegate).IsAssignableFrom(p.PropertyType))
            .Select(p => p.DeclaringType!.Name + "." + p.Name);
        // So is a static event that keeps its handlers in a field of its own rather than a host slot.
        var events = types.SelectMany(t => t.GetEvents(PublicStatic))
            .Where(e => e.DeclaringType!.GetField(e.Name, BindingFlags.NonPublic | BindingFlags.Static) != null)
            .Select(e => e.DeclaringType!.Name + "." + e.Name);
        Assert.Empty(fields.Concat(properties).Concat(events));
    }
}
