using System.Collections;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The behaviours that apply to one bubble kind (by its key, its attributes code and its kind
/// class, asked in this order), resolved once per kind by <see cref="BubbleKindRegistry"/>.
/// </summary>
public sealed class KindBehaviours
{
    private readonly BubbleBehaviour[] all;

    internal KindBehaviours(BubbleBehaviour? byKey, BubbleBehaviour? byAttr, BubbleBehaviour? byType)
    {
        ByKey = byKey;
        ByAttr = byAttr;
        ByType = byType;
        all = new[] { byKey, byAttr, byType }.Where(b => b != null).Distinct().ToArray()!;
        foreach (var b in all)
        {
            KeepsKeyInShooter |= b.KeepsKeyInShooter;
            LetsShotsThrough |= b.LetsShotsThrough;
            GivesWayToShots |= b.GivesWayToShots;
            HoldsLooseBubbles |= b.HoldsLooseBubbles;
            HidesPicture |= b.HidesPicture;
            FreesElf |= b.FreesElf;
            PoppedBySpikes |= b.PoppedBySpikes;
            KeepsWeb |= b.KeepsWeb;
            ChangeEffect ??= b.ChangeEffect;
        }
        ClearsNeighbourOverlays = all.All(b => b.ClearsNeighbourOverlays);
        ActsAfterShot = all.Any(b => BubbleKindRegistry.Overrides(b, nameof(BubbleBehaviour.AfterShot), typeof(BubbleBehaviour)));
    }

    /// <summary>The behaviour registered for the kind's key, attributes code and kind class (null where none is).</summary>
    public BubbleBehaviour? ByKey { get; }
    public BubbleBehaviour? ByAttr { get; }
    public BubbleBehaviour? ByType { get; }

    /// <summary>Every behaviour of the kind, key first.</summary>
    public IReadOnlyList<BubbleBehaviour> All => all;

    public bool KeepsKeyInShooter { get; }
    public bool LetsShotsThrough { get; }
    public bool GivesWayToShots { get; }
    public bool HoldsLooseBubbles { get; }
    public bool HidesPicture { get; }
    public bool FreesElf { get; }
    public bool PoppedBySpikes { get; }
    public bool KeepsWeb { get; }
    public bool ClearsNeighbourOverlays { get; }

    /// <summary>True when one of the kind's behaviours does something after every shot (the board asks only those bubbles).</summary>
    public bool ActsAfterShot { get; }
    public string? ChangeEffect { get; }

    public void OnCreate(BubbleObj b)
    {
        foreach (var k in all) k.OnCreate(b);
    }

    public void BeforeChangeInto(BubbleObj b)
    {
        foreach (var k in all) k.BeforeChangeInto(b);
    }

    public bool OnChangeAway(BubbleObj b)
    {
        var shown = false;
        foreach (var k in all) shown |= k.OnChangeAway(b);
        return shown;
    }

    public void OnChange(BubbleObj b)
    {
        foreach (var k in all) k.OnChange(b);
    }

    public void OnLanded(RemoveController removal, BubbleObj shot, string mkey)
    {
        foreach (var k in all) k.OnLanded(removal, shot, mkey);
    }

    /// <summary>
    /// A shot landed beside <paramref name="self"/>: an early reaction of the attributes code wins,
    /// else the key's, else the kind class's, else the attributes code's own.
    /// </summary>
    public void OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around)
    {
        if (ByAttr is { ReactsBeforeType: true } early)
        {
            early.OnHit(removal, shot, self, around);
            return;
        }
        if (ByKey?.OnHit(removal, shot, self, around) == true) return;
        if (ByType?.OnHit(removal, shot, self, around) == true) return;
        ByAttr?.OnHit(removal, shot, self, around);
    }

    public void OnGroupBurstBeside(BubbleObj self, BubbleObj member)
    {
        foreach (var k in all) k.OnGroupBurstBeside(self, member);
    }

    public void OnNeighbourBurst(BubbleObj self, BubbleObj burst)
    {
        foreach (var k in all) k.OnNeighbourBurst(self, burst);
    }

    public bool AllowsBurst(BubbleObj self, bool byPower)
    {
        foreach (var k in all)
            if (!k.AllowsBurst(self, byPower)) return false;
        return true;
    }

    public void OnBurstBegins(BubbleObj self, bool fromFall)
    {
        foreach (var k in all) k.OnBurstBegins(self, fromFall);
    }

    public IEnumerator? BeforePop(BubbleObj self)
    {
        foreach (var k in all)
            if (k.BeforePop(self) is { } wait) return wait;
        return null;
    }

    /// <summary>The kind's own burst: the attributes code's, else the kind class's, else the key's; null for the plain burst.</summary>
    public IEnumerator? OnBurst(BubbleBurst burst) =>
        ByAttr?.OnBurst(burst) ?? ByType?.OnBurst(burst) ?? ByKey?.OnBurst(burst);

    public int PlainPoints(int points, int multiplier)
    {
        foreach (var k in all) points = k.PlainPoints(points, multiplier);
        return points;
    }

    public void OnPlainBurst(BubbleObj self)
    {
        foreach (var k in all) k.OnPlainBurst(self);
    }

    public void AfterShot(BubbleObj self)
    {
        foreach (var k in all) k.AfterShot(self);
    }

    public void OnFall(BubbleObj self)
    {
        foreach (var k in all) k.OnFall(self);
    }
}
