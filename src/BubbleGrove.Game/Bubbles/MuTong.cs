using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// One of the five buckets at the bottom of the screen: fallen bubbles that enter it score here
/// and, where the level enables it, fill its power gauge; a full gauge glows until used.
/// </summary>
public sealed class MuTong : Component
{
    /// <summary>Height of a bucket from the bottom of the screen, and of the dividers between buckets.</summary>
    public const float Height = 0.9f, DividerHeight = 1.02f;

    /// <summary>Layer of the buckets' tap areas (falling bubbles pass through them).</summary>
    public const int TapLayer = 18;

    /// <summary>Height of a full gauge fill, local to its holder.</summary>
    public const float FullHeight = 0.66f;

    public int mtIndex;
    public int mtScore;
    public int iScore = 800;
    public bool isSkill;
    public int iWinScore = 1000;
    public float time = float.NegativeInfinity;
    public int mtState;

    public string rudai = "fx_rudai", Rudai_fz = "fx_rudai_fz", par_jinenglight = "par_jinenglight", juneng = "fx_juneng";

    public GameObject? jinenglightprefabe;
    public GameObject? maskObj, mask, MT, shouzhi;

    /// <summary>The gauge's visible fill, stretched to the fill's height every frame.</summary>
    public ShapeRenderer? fillShape;

    /// <summary>Where the fill's bottom sits in the gauge holder.</summary>
    public float fillBottom = -0.33f;

    /// <summary>The bucket's tap handler.</summary>
    public MuTong2? handler;

    private Tween? fillMove;

    /// <summary>The buckets of <paramref name="host"/>'s running scene by number, hidden ones included.</summary>
    public static Dictionary<int, MuTong> InScene(GameHost host)
    {
        var buckets = new Dictionary<int, MuTong>();
        foreach (var root in host.Scenes.ActiveScene.Roots)
            foreach (var mt in root.GetComponentsInChildren<MuTong>(true))
                buckets[mt.mtIndex] = mt;
        return buckets;
    }

    protected override void Start() => StartCoroutine(StartGauge());

    private IEnumerator StartGauge()
    {
        yield return Wait.Seconds(0.1f);
        isSkill = BubbleLevel.Current?.GetGangSkill(mtIndex) ?? false;
        if (!isSkill)
        {
            maskObj?.SetActive(false);
            yield break;
        }
        maskObj?.SetActive(true);
        yield return Wait.Seconds(Random.Range(0, 100) / 100f);
        if (maskObj == null) yield break;
        var t = maskObj.transform;
        t.LocalMoveYTo(0.8f, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void LateUpdate()
    {
        if (fillShape == null || mask == null) return;
        var h = Math.Clamp(mask.transform.localPosition.Y, 0, FullHeight);
        fillShape.size = new Vector2(fillShape.size.X, h);
        fillShape.transform.localPosition = new Vector3(0, fillBottom + h / 2, -0.1f);
        fillShape.enabled = h > 0.005f;
    }

    /// <summary>A fallen bubble entered the bucket at <paramref name="pos"/>.</summary>
    public void RuDai(Vector3 pos)
    {
        EffectLibrary.Play(rudai, new Vector3(pos.X, pos.Y, -25), transform.Parent, 1.2f);
        if (Time.time - time > 0.2f)
        {
            time = Time.time;
            var at = transform.position;
            EffectLibrary.Play(Rudai_fz, new Vector3(at.X, at.Y + 0.6f, -24), transform, 2f);
        }
        AddScore();
    }

    /// <summary>Awards one entry: points at the bucket and, while the level runs, gauge fill.</summary>
    public void AddScore()
    {
        var win = LevelContext.Current.Won;
        int points;
        if (win)
        {
            points = iWinScore;
            iWinScore += 1000;
        }
        else
        {
            points = 100 * (BubbleBoard.Current != null ? RemoveController.ComboMultiplier(ShotStreak.Combo) : 1);
        }
        mtScore += points;
        if (BubbleLevel.Current is not { bBossHuang: true }) LevelContext.Current.OnScoreEarned(points, gameObject, bucket: true);
        if (isSkill && !win)
        {
            if (mtScore < iScore)
            {
                SetFill(mtScore / 800f * FullHeight);
            }
            else
            {
                GameAudio.PlaySound("b_enter_buchet_1");
                SetFill(FullHeight);
                if (jinenglightprefabe == null)
                {
                    LevelContext.Current.OnGaugeFull(mtIndex);
                    Glow();
                }
            }
        }
        GameAudio.PlaySound("b_enter_buchet");
    }

    /// <summary>Fills the gauge at once (boosters bought or chosen before the level, tutorials).</summary>
    public void AddSkill()
    {
        mtScore = 800;
        mtState = 5;
        SetFill(FullHeight);
        if (jinenglightprefabe == null) Glow();
    }

    /// <summary>Empties the gauge after its power was handed to the shooter.</summary>
    public void UseSkill()
    {
        if (jinenglightprefabe != null) GameObject.Destroy(jinenglightprefabe);
        jinenglightprefabe = null;
        LevelContext.Current.OnGaugeUsed(mtIndex);
        BubbleLevel.Current?.LogGangUSE(mtIndex);
        shouzhi?.SetActive(false);
        handler?.lizifly?.SetActive(false);
        if (mask != null)
        {
            fillMove?.Kill();
            fillMove = mask.transform.LocalMoveYTo(0, 1f);
        }
        mtScore = 0;
    }

    /// <summary>True while the gauge is full and glowing.</summary>
    public bool IsFull => mtScore >= iScore;

    private void SetFill(float height)
    {
        if (mask == null) return;
        fillMove?.Kill();
        mask.transform.localPosition = new Vector3(0, height, 1);
    }

    private void Glow()
    {
        var parent = maskObj != null ? maskObj.transform : transform;
        jinenglightprefabe = EffectLibrary.Play(par_jinenglight, parent.position, parent);
        if (jinenglightprefabe != null) jinenglightprefabe.transform.localPosition = Vector3.Zero;
        handler?.lizifly?.SetActive(true);
    }
}
