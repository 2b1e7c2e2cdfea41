using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The running level scene's flags and announcements. The board, the bubbles and the shooter
/// announce what happened here; the level flow, the heads-up display and the panels listen. This
/// keeps the folders one way: a lower layer never calls into a higher one. One context exists
/// per level scene (made on first use, gone with the scene).
/// </summary>
public sealed class LevelContext
{
    private static readonly SceneSlot<LevelContext> slot = new();

    /// <summary>The context of the current scene, made on first use.</summary>
    public static LevelContext Current
    {
        get
        {
            var c = slot.Value;
            if (c == null) slot.Value = c = new LevelContext();
            return c;
        }
    }

    /// <summary>The level's goal is complete (or its boss beaten): its end has begun. Becoming true tells <see cref="LevelWon"/>.</summary>
    public bool Won
    {
        get => won;
        set
        {
            if (won == value) return;
            won = value;
            if (value) LevelWon?.Invoke();
        }
    }

    /// <summary>The level is lost for good (the loss panel opened). Becoming true tells <see cref="LevelLost"/>.</summary>
    public bool Lost
    {
        get => lost;
        set
        {
            if (lost == value) return;
            lost = value;
            if (value) LevelLost?.Invoke();
        }
    }

    private bool won, lost;

    /// <summary>The start notice has closed and play has begun.</summary>
    public bool Started { get; set; }

    /// <summary>The level cannot be played and the notice that leads back to the map shows.</summary>
    public bool LeavingNoticeShown { get; set; }

    /// <summary>Where the level flow's copies of shots won or lost fly; the after-shot wait holds while any are on their way.</summary>
    public Transform? ShotChangeLayer { get; set; }

    private readonly List<Func<bool>> aimHolds = new(), fireHolds = new();

    /// <summary>Holds the shooter's aim and fire while <paramref name="holds"/> says so (the display's booster show, an open screen).</summary>
    public void HoldAimWhile(Func<bool> holds) => aimHolds.Add(holds);

    /// <summary>Holds the shooter's fire (swapping stays free) while <paramref name="holds"/> says so (a tutorial step).</summary>
    public void HoldFireWhile(Func<bool> holds) => fireHolds.Add(holds);

    /// <summary>True while a part of the level holds the shooter's aim.</summary>
    public bool AimHeld => AnyHolds(aimHolds);

    /// <summary>True while a part of the level holds the shooter's fire.</summary>
    public bool FireHeld => AnyHolds(fireHolds);

    private static bool AnyHolds(List<Func<bool>> holds)
    {
        for (var i = 0; i < holds.Count; i++)
            if (holds[i]()) return true;
        return false;
    }

    /// <summary>A shot left the shooter.</summary>
    public event Action? ShotFired;

    /// <summary>A bubble started its burst (counted once per bubble).</summary>
    public event Action<GameObject>? BubbleBurst;

    /// <summary>Points were earned at an object: (points, where, earned by a bucket).</summary>
    public event Action<int, GameObject?, bool>? ScoreEarned;

    /// <summary>An elf bubble burst and its elf is free: (the bubble, its behaviour code).</summary>
    public event Action<GameObject, int>? ElfFreed;

    /// <summary>A fill bubble burst and sends a token to a bucket: (the bubble, gauge 1 to 4).</summary>
    public event Action<GameObject, int>? FillToken;

    /// <summary>The shot count changed; the display redraws it.</summary>
    public event Action? ShotsChanged;

    /// <summary>A bubble that gives or takes shots burst: (the bubble, shots won or lost).</summary>
    public event Action<GameObject, int>? ShotsAltered;

    /// <summary>The boss was hit: (health points lost, the object hit).</summary>
    public event Action<int, GameObject>? BossHit;

    /// <summary>A board bubble crossed the catch line of a moving board.</summary>
    public event Action? CatchLineHit;

    /// <summary>A bucket's gauge filled up (its power is ready): the bucket's gauge number.</summary>
    public event Action<int>? GaugeFull;

    /// <summary>A bucket's power was handed to the shooter.</summary>
    public event Action<int>? GaugeUsed;

    /// <summary>The player tapped a bucket whose gauge is not full: the offer to fill it may open.</summary>
    public event Action<int>? GaugeOfferAsked;

    /// <summary>A text of the board's feedback (combo, big group, big drop...): (kind, position, points).</summary>
    public event Action<int, Vector3, int>? TextShown;

    /// <summary>The shot combo changed.</summary>
    public event Action<int>? ComboChanged;

    /// <summary>A cue for the heroine's reactions: (<see cref="CheerCue"/>, <see cref="FaultCue"/> or <see cref="LivelyCue"/>, its flag).</summary>
    public event Action<string, bool>? CharacterCue;

    /// <summary>Cues of <see cref="CharacterCue"/>.</summary>
    public const string CheerCue = "happy2", FaultCue = "fault", LivelyCue = "lively1";

    /// <summary>The player started aiming, or let go without firing.</summary>
    public event Action? AimStarted, AimCancelled;

    /// <summary>The board settled after a shot with no shots left.</summary>
    public event Action? ShotsRanOut;

    /// <summary>Ten shots are left (once a level).</summary>
    public event Action? TenShotsLeft;

    /// <summary>The level was won.</summary>
    public event Action? LevelWon;

    /// <summary>The level was lost.</summary>
    public event Action? LevelLost;

    /// <summary>The end of a won level (fireworks, stars) is over.</summary>
    public event Action? EndShowDone;

    /// <summary>The moving elf reached the top row: (the goal object riding on it).</summary>
    public event Action<GameObject?>? ElfReachedTop;

    /// <summary>The won level's last firework is up: the win card gets ready.</summary>
    public event Action? WinCardDue;

    /// <summary>The won level's fireworks are over (at once on a challenge level): the level flow's end check starts.</summary>
    public event Action? FireworksDone;

    /// <summary>The level is to be left for the map (Next on the win card, a finished challenge chain, a won boss fight).</summary>
    public event Action? MapRequested;

    /// <summary>The fourth level of a challenge chain was won: the challenge's result screen opens.</summary>
    public event Action? ChallengeChainWon;

    public void OnShotFired() => ShotFired?.Invoke();
    public void OnElfReachedTop(GameObject? goal) => ElfReachedTop?.Invoke(goal);
    public void OnBubbleBurst(GameObject bubble) => BubbleBurst?.Invoke(bubble);
    public void OnScoreEarned(int points, GameObject? at, bool bucket = false) => ScoreEarned?.Invoke(points, at, bucket);
    public void OnElfFreed(GameObject bubble, int code) => ElfFreed?.Invoke(bubble, code);
    public void OnFillToken(GameObject bubble, int gauge) => FillToken?.Invoke(bubble, gauge);
    public void OnShotsChanged() => ShotsChanged?.Invoke();
    public void OnShotsAltered(GameObject bubble, int shots) => ShotsAltered?.Invoke(bubble, shots);
    public void OnBossHit(int hp, GameObject at) => BossHit?.Invoke(hp, at);
    public void OnCatchLineHit() => CatchLineHit?.Invoke();
    public void OnGaugeFull(int gauge) => GaugeFull?.Invoke(gauge);
    public void OnGaugeUsed(int gauge) => GaugeUsed?.Invoke(gauge);
    public void OnGaugeOfferAsked(int gauge) => GaugeOfferAsked?.Invoke(gauge);

    public void OnEndShowDone() => EndShowDone?.Invoke();
    public void OnTextShown(int kind, Vector3 at, int points) => TextShown?.Invoke(kind, at, points);
    public void OnComboChanged(int combo) => ComboChanged?.Invoke(combo);
    public void OnCharacterCue(string cue, bool flag) => CharacterCue?.Invoke(cue, flag);
    public void OnAimStarted() => AimStarted?.Invoke();
    public void OnAimCancelled() => AimCancelled?.Invoke();
    public void OnShotsRanOut() => ShotsRanOut?.Invoke();
    public void OnWinCardDue() => WinCardDue?.Invoke();
    public void OnFireworksDone() => FireworksDone?.Invoke();
    public void RequestMap() => MapRequested?.Invoke();
    public void OnChallengeChainWon() => ChallengeChainWon?.Invoke();
    public void OnTenShotsLeft() => TenShotsLeft?.Invoke();
}
