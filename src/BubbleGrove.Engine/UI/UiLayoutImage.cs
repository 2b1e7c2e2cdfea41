/*
 * Holds an image's settings between reading and building. Read starts from the field defaults and
 * overwrites only what the JSON names, throwing on a bad value or an unknown member. Apply later
 * copies the fields onto a new Image component and loads the picture, which is the first time the
 * sprite name is tested.
 */
using System.Text.Json;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>An image of a layout.</summary>
public sealed class UiLayoutImage : UiLayoutPart
{
    public string? Sprite;
    public Color Color = Color.white;
    /// <summary>
    /// Without an initialiser, a layout that omits "type" gets the enum member whose value is 0.
    /// </summary>
    public ImageType Type;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public float FillAmount = 1;
    public int FillOrigin;
    public bool PreserveAspect;
    public bool RaycastTarget = true;
    public float CornerRadius;
    public bool NativeSize;

    internal static UiLayoutPart Read(UiLayoutReader r, JsonElement e, string where)
    {
        var im = new UiLayoutImage();
        r.Members(e, where, (name, v, at) =>
        {
            switch (name)
            {
                case "sprite": im.Sprite = r.String(v, at); return true;
                case "color": im.Color = r.Colour(v, at); return true;
                case "type": im.Type = r.Enum<ImageType>(v, at); return true;
                case "fillMethod": im.FillMethod = r.Enum<FillMethod>(v, at); return true;
                case "fillAmount": im.FillAmount = r.Fraction(v, at); return true;
                case "fillOrigin": im.FillOrigin = r.Int(v, at); return true;
                case "preserveAspect": im.PreserveAspect = r.Bool(v, at); return true;
                case "raycastTarget": im.RaycastTarget = r.Bool(v, at); return true;
                case "cornerRadius": im.CornerRadius = r.Float(v, at); return true;
                case "nativeSize": im.NativeSize = r.Bool(v, at); return true;
                default: return false;
            }
        });
        return im;
    }

    internal override void Apply(GameHost host, GameObject go, UiLayoutNode node, string path)
    {
        var image = go.AddComponent<Image>();
        if (Sprite != null)
        {
            image.sprite = host.Content.LoadSprite(Sprite);
            // An unknown picture is only logged and the build goes on with an image that has no
            // sprite, whereas a malformed value already threw in Read.
            if (image.sprite == null) host.Log.Write(LogLevel.Warning, $"{path}.json: '{node.Name}' names the unknown picture '{Sprite}'.");
        }
        image.color = Color;
        image.type = Type;
        image.fillMethod = FillMethod;
        image.fillAmount = FillAmount;
        image.fillOrigin = FillOrigin;
        image.preserveAspect = PreserveAspect;
        image.raycastTarget = RaycastTarget;
        image.cornerRadius = CornerRadius;
        // Comes after the sprite is assigned, since a native size is taken from the picture. The
        // builder has written the rect's own size before it applies any part.
        if (NativeSize) image.SetNativeSize();
    }
}
