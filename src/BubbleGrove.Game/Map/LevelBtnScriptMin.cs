using System.Collections;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Map;

/// <summary>A dot of the path between two level buttons: lit once the level before it is passed.</summary>
public sealed class LevelBtnScriptMin : Component
{
    /// <summary>Lit and unlit pictures.</summary>
    public Sprite? PassLevelBtn, NoPassLevelBtn;

    /// <summary>The dot's picture.</summary>
    public Image ObjImage = null!;

    /// <summary>True while lit.</summary>
    public bool Lit { get; private set; }

    /// <summary>Makes a dot under <paramref name="parent"/> at a place of the button layer.</summary>
    public static LevelBtnScriptMin Create(Transform parent, Vector2 place, float size)
    {
        var rt = RectTransform.Create("LevelBtnMin", parent, new Vector2(size, size), place);
        var dot = rt.gameObject.AddComponent<LevelBtnScriptMin>();
        dot.ObjImage = rt.gameObject.AddComponent<Image>();
        dot.ObjImage.raycastTarget = false;
        dot.PassLevelBtn = Resources.LoadSprite("Img/map/dot_on");
        dot.NoPassLevelBtn = Resources.LoadSprite("Img/map/dot_off");
        dot.SetNoPassLevel();
        return dot;
    }

    /// <summary>Uniform scale.</summary>
    public void UpdateBtnScale(float f) => transform.localScale = new Vector3(f, f, 1);

    /// <summary>Lit picture.</summary>
    public void SetPassLevel()
    {
        Lit = true;
        ObjImage.sprite = PassLevelBtn;
        if (PassLevelBtn == null) ObjImage.color = Color.FromBytes(255, 214, 80);
    }

    /// <summary>Unlit picture.</summary>
    public void SetNoPassLevel()
    {
        Lit = false;
        ObjImage.sprite = NoPassLevelBtn;
        if (NoPassLevelBtn == null) ObjImage.color = Color.FromBytes(120, 110, 96);
    }

    /// <summary>Lit after <paramref name="t"/> seconds, with a small pop.</summary>
    public void WaitPass(float t) => StartCoroutine(LightAfter(t));

    private IEnumerator LightAfter(float t)
    {
        yield return Wait.Seconds(t);
        SetPassLevel();
        var s = transform.localScale.X;
        transform.localScale = new Vector3(s * 1.6f, s * 1.6f, 1);
        transform.ScaleTo(s, 0.25f).SetEase(Ease.OutBack);
    }
}
