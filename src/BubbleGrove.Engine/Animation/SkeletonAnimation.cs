using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Animation;

/// <summary>
/// An animated figure. Plays named animations from its data on tracks (game time, scaled by
/// <see cref="timeScale"/>) and draws as a picture with a small motion that follows the
/// animation playing on track 0. The picture is "&lt;sprite&gt;_&lt;skin&gt;/&lt;animation&gt;",
/// "&lt;sprite&gt;/&lt;animation&gt;", "&lt;sprite&gt;_&lt;skin&gt;" or "&lt;sprite&gt;", the first
/// one the content has; a figure without any picture draws a disc so it is never invisible.
/// </summary>
public sealed class SkeletonAnimation : WorldRenderer
{
    private SkeletonDataAsset? data;
    // The skin and animation the picture was found for (compared as they are: no key is built per frame).
    private string? pictureSkin, pictureAnim;
    private bool pictureKnown;
    private Sprite? picture;

    public SkeletonAnimation()
    {
        AnimationState = new AnimationState(this);
        Skeleton = new Skeleton(this);
    }

    /// <summary>The figure's data; setting it resets the skin to the data's first one.</summary>
    public SkeletonDataAsset? skeletonDataAsset
    {
        get => data;
        set
        {
            data = value;
            AnimationState.Data = value;
            Skeleton.SkinName = value?.Skins[0] ?? "default";
            PictureChanged();
        }
    }

    /// <summary>The animation tracks.</summary>
    public AnimationState AnimationState { get; }

    /// <summary>Lower-case alias used by code written against the usual runtime.</summary>
    public AnimationState state => AnimationState;

    /// <summary>The skin holder.</summary>
    public Skeleton Skeleton { get; }

    /// <summary>Lower-case alias of <see cref="Skeleton"/>.</summary>
    public Skeleton skeleton => Skeleton;

    /// <summary>Multiplier of game time for this figure.</summary>
    public float timeScale = 1f;

    /// <summary>Loop flag used when <see cref="AnimationName"/> is set.</summary>
    public bool loop;

    /// <summary>Size in world units when drawn without a picture, or zero for the picture's own size.</summary>
    public Vector2 size;

    /// <summary>The animation playing on track 0, or null; setting it plays that animation with <see cref="loop"/>.</summary>
    public string? AnimationName
    {
        get => AnimationState.GetCurrent(0)?.Animation.Name;
        set
        {
            if (value == null) AnimationState.ClearTrack(0);
            else if (value != AnimationName) AnimationState.SetAnimation(0, value, loop);
        }
    }

    /// <summary>Loads the figure "Anim/&lt;name&gt;" from content (null data, logged, when it is missing).</summary>
    public void Load(string dataName) => skeletonDataAsset = SkeletonDataAsset.Load(dataName);

    /// <summary>Makes a figure object from "Anim/&lt;name&gt;", optionally playing an animation.</summary>
    public static SkeletonAnimation Create(string dataName, Transform? parent = null, string? animation = null, bool loop = true)
    {
        var go = new GameObject(dataName, parent);
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.Load(dataName);
        if (animation != null) sa.AnimationState.SetAnimation(0, animation, loop);
        return sa;
    }

    protected override void Update() => AnimationState.Update(Timing.Time.deltaTime * timeScale);

    internal void PictureChanged() => pictureKnown = false;

    /// <summary>The picture drawn for the current skin and animation, or null when the content has none.</summary>
    public Sprite? CurrentPicture
    {
        get
        {
            var anim = AnimationName;
            var skin = Skeleton.SkinName;
            if (pictureKnown && string.Equals(pictureSkin, skin, StringComparison.Ordinal) && string.Equals(pictureAnim, anim, StringComparison.Ordinal)) return picture;
            pictureKnown = true;
            pictureSkin = skin;
            pictureAnim = anim;
            picture = FindPicture(anim);
            return picture;
        }
    }

    private Sprite? FindPicture(string? anim) => data?.PictureFor(Host.Content, Skeleton.SkinName, anim);

    /// <summary>The motion offset, rotation (degrees) and scale of the figure at this moment of its animation.</summary>
    public (Vector2 offset, float rotation, Vector2 scale) CurrentMotion()
    {
        var e = AnimationState.GetCurrent(0);
        if (e == null || e.IsMissing) return (Vector2.Zero, 0, Vector2.One);
        var d = e.Animation.Duration;
        var phase = d > 0 ? e.AnimationTime / d : 0;
        return MotionAt(ResolveMotion(e.Animation), phase, e.Loop || !e.IsComplete);
    }

    private static SkeletonMotion ResolveMotion(SkeletonAnimationClip clip)
    {
        if (clip.Motion != SkeletonMotion.Auto) return clip.Motion;
        var n = clip.Name.ToLowerInvariant();
        if (n.Contains("shake") || n.Contains("attack")) return SkeletonMotion.Shake;
        if (n.Contains("hit") || n.Contains("scared")) return SkeletonMotion.Squash;
        if (n.Contains("idle") || n.Contains("static") || n.Contains("fly") || n.Contains("pose")) return SkeletonMotion.Bob;
        return SkeletonMotion.Pulse;
    }

    private static (Vector2, float, Vector2) MotionAt(SkeletonMotion motion, float phase, bool moving)
    {
        if (!moving) return (Vector2.Zero, 0, Vector2.One);
        var wave = MathF.Sin(phase * MathF.Tau);
        var hump = MathF.Sin(phase * MathF.PI);
        return motion switch
        {
            SkeletonMotion.Bob => (new Vector2(0, 0.04f * wave), 0, Vector2.One),
            SkeletonMotion.Shake => (Vector2.Zero, 8f * MathF.Sin(phase * MathF.Tau * 3), Vector2.One),
            SkeletonMotion.Pulse => (Vector2.Zero, 0, new Vector2(1 + 0.08f * hump)),
            SkeletonMotion.Squash => (Vector2.Zero, 0, new Vector2(1 + 0.15f * hump, 1 - 0.15f * hump)),
            _ => (Vector2.Zero, 0, Vector2.One),
        };
    }

    public override void Collect(RenderList list, Camera camera)
    {
        if (color.a <= 0) return;
        var (offset, rot, scale) = CurrentMotion();
        var s = transform.lossyScale;
        var px = camera.PixelsPerUnit;
        var at = transform.position + new Vector3(offset, 0);
        var pic = CurrentPicture;
        if (pic == null)
        {
            var d = size == Vector2.Zero ? new Vector2(0.6f) : size;
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Circle,
                Position = camera.WorldToDraw(at),
                Size = new Vector2(d.X * MathF.Abs(s.X) * scale.X, d.Y * MathF.Abs(s.Y) * scale.Y) * px,
                Pivot = new Vector2(0.5f, 0.5f),
                Rotation = DrawRotation - rot,
                Color = color,
                Source = gameObject.name,
            });
            return;
        }
        var baseSize = size == Vector2.Zero ? pic.WorldSize : size;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = pic,
            Position = camera.WorldToDraw(at),
            Size = new Vector2(baseSize.X * MathF.Abs(s.X) * scale.X, baseSize.Y * MathF.Abs(s.Y) * scale.Y) * px,
            Pivot = new Vector2(pic.Pivot.X, 1 - pic.Pivot.Y),
            Rotation = DrawRotation - rot,
            Color = color,
            FlipX = s.X < 0,
            FlipY = s.Y < 0,
            Source = gameObject.name,
        });
    }
}
