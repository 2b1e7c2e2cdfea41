using System.Globalization;
using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The in-level heads-up display as far as the board needs it: the running score at the top of
/// the screen, floating score numbers over bursts and buckets, praise texts and the combo count.
/// </summary>
public sealed partial class GameUI : Component
{
    private static readonly SceneSlot<GameUI> actionSlot = new();

    /// <summary>The display of the running level scene, or null.</summary>
    public static GameUI? action { get => actionSlot.Value; set => actionSlot.Value = value; }

    /// <summary>The bucket number whose full gauge is offered for sale.</summary>
    public static int iGangType { get => gangType.Value; set => gangType.Value = value; }
    private static readonly HostSlot<int> gangType = new(0);

    /// <summary>Shots in a row without a combo.</summary>
    public int iNoComboCount;

    /// <summary>The score digits at the top of the screen.</summary>
    public TextRenderer? scoreText;

    /// <summary>Praise texts shown so far in this level (kind, points), oldest first.</summary>
    public readonly List<(int type, int score)> shownTexts = new();

    /// <summary>Floating score numbers shown so far in this level (points, over a bucket).</summary>
    public readonly List<(int score, bool bucket)> shownScores = new();

    /// <summary>The score shown at the top (it counts up to the level score).</summary>
    public int shownScore;

    /// <summary>A start-of-level booster show is running.</summary>
    public bool bUseSkill;

    /// <summary>True while the buy-shots screen is open; there is no such screen yet.</summary>
    public bool CheckOpenUI() => false;

    /// <summary>Waits before offering more shots (0.6 s, 1.1 s on a moving board); the offer screen does not exist yet.</summary>
    public IEnumerator OpenBuyBubbleUI()
    {
        yield return Wait.Seconds(LevelManager.Instance.bflylevel ? 1.1f : 0.6f);
    }

    protected override void Awake() => action = this;

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }

    protected override void Update()
    {
        var target = LevelManager.Instance.iNowScore;
        if (shownScore == target) return;
        // Counts up quickly so a big burst rolls rather than jumps.
        var step = Math.Max(1, (int)MathF.Ceiling(Math.Abs(target - shownScore) * Math.Min(1f, Time.deltaTime * 12f)));
        shownScore = shownScore < target ? Math.Min(target, shownScore + step) : Math.Max(target, shownScore - step);
        RefreshScore();
    }

    /// <summary>Score as six digits.</summary>
    public static string FormatScore(int score) => Math.Clamp(score, 0, 999999).ToString("D6", CultureInfo.InvariantCulture);

    private void RefreshScore()
    {
        if (scoreText != null) scoreText.text = FormatScore(shownScore);
    }

    /// <summary>Adds points to the level score.</summary>
    public void AddScore(int score) => LevelManager.Instance.iNowScore += score;

    /// <summary>
    /// Adds <paramref name="iScore"/> (at most 9999) to the level score and shows it floating at
    /// the bubble's cell (or the object; off to one side of a bucket).
    /// </summary>
    public void ShowScore(int iScore, GameObject? obj, bool isMuTong, bool bShow, float dtime, bool bPos)
    {
        var amount = Math.Min(iScore, 9999);
        AddScore(amount);
        shownScores.Add((amount, isMuTong));
        if (obj == null || obj.IsDestroyed) return;
        var at = obj.transform.position;
        var b = obj.GetComponent<BubbleObj>();
        if (b != null && BubbleSpawner.Instance is { } board && BubbleSpawner.IsValidPos(b.mBubbleData.row, b.mBubbleData.col))
            at = board.GetSquare(b.mBubbleData.row, b.mBubbleData.col).transform.position;
        if (isMuTong)
        {
            var d = Random.Range(20, 50) / 100f;
            at += Random.Range(0, 2) == 0 ? new Vector3(-d, -d, 0) : new Vector3(d, d, 0);
        }
        var pop = new GameObject("ScoreObj");
        pop.transform.position = new Vector3(at.X, at.Y, -30);
        var t = pop.AddComponent<TextRenderer>();
        t.text = amount.ToString(CultureInfo.InvariantCulture);
        t.font = Engine.UI.Text.DefaultBoldFont;
        t.fontSize = isMuTong ? 26 : amount >= 100 ? 30 : 24;
        t.color = isMuTong ? Color.FromBytes(255, 236, 120) : Color.FromBytes(255, 255, 255);
        t.outlineColor = Color.FromBytes(90, 40, 10);
        t.outlineWidth = 2.5f;
        t.sortingLayer = SortingLayers.Effects;
        t.sortingOrder = 50;
        // Squash and stretch, then drift up and fade.
        var tr = pop.transform;
        tr.localScale = new Vector3(0.6f, 0.6f, 1);
        Tweens.Sequence()
            .Append(tr.ScaleTo(new Vector3(1.25f, 0.85f, 1), 0.1f).SetEase(Ease.OutSine))
            .Append(tr.ScaleTo(new Vector3(0.9f, 1.15f, 1), 0.08f))
            .Append(tr.ScaleTo(1f, 0.06f));
        // Bucket numbers rise clear of the buckets so a shower of entries stays readable.
        if (isMuTong) tr.MoveYTo(at.Y + 1.6f, 1f).SetDelay(0.05f).SetEase(Ease.OutSine);
        else tr.MoveYTo(at.Y + 0.5f, 1f).SetDelay(0.15f).SetEase(Ease.OutSine);
        t.FadeTo(0, isMuTong ? 0.6f : 1f).SetDelay(isMuTong ? 0.5f : 0.4f);
        GameObject.Destroy(pop, 1.5f);
    }

    /// <summary>Praise text of a kind (3 to 10 from bursts and falls); its points go to the score.</summary>
    public void ShowGameText(int iType, Vector3 pos, int score)
    {
        shownTexts.Add((iType, score));
        if (score != 0) AddScore(score);
        var cam = Camera.main;
        if (cam == null) return;
        var go = new GameObject("ShowGameTextObj", cam.transform);
        // Positions come in design pixels from the screen centre.
        go.transform.localPosition = new Vector3(pos.X / 100f, pos.Y / 100f, 70);
        var t = go.AddComponent<TextRenderer>();
        t.text = PraiseText(iType) + (score != 0 ? "\n+" + score.ToString(CultureInfo.InvariantCulture) : "");
        t.font = Engine.UI.Text.DefaultBoldFont;
        t.fontSize = 40;
        t.color = iType >= 9 ? Color.FromBytes(140, 230, 255) : Color.FromBytes(255, 214, 70);
        t.outlineColor = Color.FromBytes(70, 30, 90);
        t.outlineWidth = 3;
        t.sortingLayer = SortingLayers.Effects;
        t.sortingOrder = 60;
        var tr = go.transform;
        tr.localScale = new Vector3(0.5f, 0.8f, 1);
        Tweens.Sequence()
            .Append(tr.ScaleTo(new Vector3(0.8f, 1.6f, 1), 0.3f))
            .Append(tr.ScaleTo(new Vector3(1.2f, 0.9f, 1), 0.2f))
            .Append(tr.ScaleTo(new Vector3(0.7f, 1.2f, 1), 0.1f))
            .Append(tr.ScaleTo(1f, 0.1f));
        tr.LocalMoveYTo(tr.localPosition.Y + 0.5f, 1.5f).SetDelay(0.6f);
        t.FadeTo(0, 0.6f).SetDelay(1.5f);
        GameObject.Destroy(go, 2.2f);
    }

    private static string PraiseText(int iType) => iType switch
    {
        3 => "Elves freed!",
        4 => "Elf rescue!",
        5 => "Triple power!",
        6 => "Quad power!",
        7 => "Great!",
        8 => "Amazing!",
        9 => "Avalanche!",
        10 => "Landslide!",
        _ => "Nice!",
    };

    /// <summary>The combo count after a resolved shot.</summary>
    public void BubbleCombo(int iCombo)
    {
        if (iCombo == 0) iNoComboCount++;
        else if (iCombo <= 4) iNoComboCount = 0;
    }

    /// <summary>The boss loses health (the boss bar comes with the boss fight).</summary>
    public void CutHp(int iHp) => bossHpLost += iHp;

    /// <summary>Boss health taken in this level.</summary>
    public int bossHpLost;

    /// <summary>Makes the score line at the top of the screen under the camera.</summary>
    public void BuildScoreLine(Camera cam)
    {
        var top = cam.orthographicSize;
        var plate = new GameObject("ScorePlate", cam.transform);
        plate.transform.localPosition = new Vector3(0, top - 0.42f, 80);
        var back = plate.AddComponent<ShapeRenderer>();
        back.shape = ShapeKind.Rect;
        back.size = new Vector2(2.5f, 0.62f);
        back.cornerRadius = 0.31f;
        back.color = new Color(0.08f, 0.16f, 0.12f, 0.72f);
        back.sortingLayer = SortingLayers.Effects;
        // A gold edge: a slightly larger plate behind the dark one.
        var rim = new GameObject("ScoreRim", plate.transform);
        rim.transform.localPosition = new Vector3(0, 0, 1);
        var edge = rim.AddComponent<ShapeRenderer>();
        edge.shape = ShapeKind.Rect;
        edge.size = new Vector2(2.58f, 0.7f);
        edge.cornerRadius = 0.35f;
        edge.color = Color.FromBytes(240, 200, 90);
        edge.sortingLayer = SortingLayers.Effects;
        edge.sortingOrder = -1;
        var label = new GameObject("ScoreText", plate.transform);
        label.transform.localPosition = new Vector3(0, 0, -1);
        scoreText = label.AddComponent<TextRenderer>();
        scoreText.font = Engine.UI.Text.DefaultBoldFont;
        scoreText.fontSize = 34;
        scoreText.color = Color.FromBytes(255, 244, 200);
        scoreText.outlineColor = Color.FromBytes(60, 30, 10);
        scoreText.outlineWidth = 2;
        scoreText.sortingLayer = SortingLayers.Effects;
        scoreText.sortingOrder = 2;
        shownScore = LevelManager.Instance.iNowScore;
        RefreshScore();
    }
}
