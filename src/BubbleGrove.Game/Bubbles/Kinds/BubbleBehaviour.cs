using System.Collections;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// What one bubble kind does, beyond matching its colour. A kind overrides only the moments it
/// takes part in; every default does nothing. One instance serves every bubble of its kind, so
/// per-bubble state lives on the <see cref="BubbleObj"/>. Register it with
/// <see cref="BubbleKindRegistry"/> under an attributes code, a kind class or a key.
/// </summary>
public abstract class BubbleBehaviour
{
    /// <summary>Reacts to a shot landing beside it before the kind class is asked (fragile, spiky, traps...).</summary>
    public virtual bool ReactsBeforeType => false;

    /// <summary>A shooter bubble of this kind keeps its key when its colour leaves the board (powers).</summary>
    public virtual bool KeepsKeyInShooter => false;

    /// <summary>The shot's contact search passes through it; the shot bursts it on its way.</summary>
    public virtual bool LetsShotsThrough => false;

    /// <summary>A shot may settle in its cell (it gives way).</summary>
    public virtual bool GivesWayToShots => LetsShotsThrough;

    /// <summary>Holds loose bubbles connected to it, as the top row does.</summary>
    public virtual bool HoldsLooseBubbles => false;

    /// <summary>Its burst frees an elf (counted for the goal and the elf cheers).</summary>
    public virtual bool FreesElf => false;

    /// <summary>Shows no picture of its own (drawn by its overlay alone).</summary>
    public virtual bool HidesPicture => false;

    /// <summary>Bursts when a spiky bubble beside the shot reacts.</summary>
    public virtual bool PoppedBySpikes => false;

    /// <summary>Its burst clears the clouds and webs of its neighbours.</summary>
    public virtual bool ClearsNeighbourOverlays => true;

    /// <summary>Keeps its web when something would clear it.</summary>
    public virtual bool KeepsWeb => false;

    /// <summary>The effect shown when a bubble that is no mirror changes into this kind (kinds of class above 5 only).</summary>
    public virtual string? ChangeEffect => null;

    /// <summary>A bubble was made of this kind from a cell record (level data or the shooter).</summary>
    public virtual void OnCreate(BubbleObj bubble) { }

    /// <summary>A bubble is about to change into this kind (it still has its old key).</summary>
    public virtual void BeforeChangeInto(BubbleObj bubble) { }

    /// <summary>A bubble of this kind changes into another; true when it showed its own change instead of the new kind's effect.</summary>
    public virtual bool OnChangeAway(BubbleObj bubble) => false;

    /// <summary>A bubble changed into this kind (key, class and picture are already the new kind's).</summary>
    public virtual void OnChange(BubbleObj bubble) { }

    /// <summary>The shot of this kind has settled and is being resolved (before its group bursts).</summary>
    public virtual void OnLanded(RemoveController removal, BubbleObj shot, string mkey) { }

    /// <summary>A shot landed beside <paramref name="self"/>; true when it reacted (later behaviours are not asked).</summary>
    public virtual bool OnHit(RemoveController removal, BubbleObj shot, BubbleObj self, IReadOnlyList<BubbleObj> around) => false;

    /// <summary>A plain-colour bubble beside <paramref name="self"/> bursts in a shot's group.</summary>
    public virtual void OnGroupBurstBeside(BubbleObj self, BubbleObj member) { }

    /// <summary>A bubble beside <paramref name="self"/> pops with the plain burst of a shot.</summary>
    public virtual void OnNeighbourBurst(BubbleObj self, BubbleObj burst) { }

    /// <summary>A burst is asked of it; false keeps it on the board (<paramref name="byPower"/>: a power asks).</summary>
    public virtual bool AllowsBurst(BubbleObj self, bool byPower) => true;

    /// <summary>Its burst has begun (<paramref name="fromFall"/>: it fell into a bucket).</summary>
    public virtual void OnBurstBegins(BubbleObj self, bool fromFall) { }

    /// <summary>A wait of its own before its burst plays (null for none).</summary>
    public virtual IEnumerator? BeforePop(BubbleObj self) => null;

    /// <summary>Its own burst after the wave delay, ending with the bubble destroyed; null for the plain burst.</summary>
    public virtual IEnumerator? OnBurst(BubbleBurst burst) => null;

    /// <summary>Points of its plain burst.</summary>
    public virtual int PlainPoints(int points, int multiplier) => points;

    /// <summary>Its plain burst has awarded its points.</summary>
    public virtual void OnPlainBurst(BubbleObj self) { }

    /// <summary>After every shot settles and the loose bubbles dropped.</summary>
    public virtual void AfterShot(BubbleObj self) { }

    /// <summary>It was cut loose and falls.</summary>
    public virtual void OnFall(BubbleObj self) { }
}
