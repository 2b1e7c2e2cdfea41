using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>
/// Builds the map scene: the world view (picture, cloud parent, button layer) under the root
/// canvas, the heads-up display over it and the panels' input blocker on top.
/// </summary>
public static class MapScene
{
    /// <summary>The display's layout.</summary>
    public const string HudLayout = "Prefabs/UI/MapUI";

    /// <summary>Colour around the chapter picture, where a drag reaches past it.</summary>
    public static readonly Color Surround = Color.FromBytes(22, 48, 34);

    /// <summary>Builds the scene's objects under the scene's root canvas (made ready for panels by the caller); they start on the first frame.</summary>
    public static void Build(GameObject canvas)
    {
        Audio.MusicController.Create();
        Audio.SoundController.Create();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Surround;

        var world = new GameObject("World", canvas.transform);
        world.AddComponent<RectTransform>().Stretch();
        var manager = world.AddComponent<MapManagerUI>();

        var picture = RectTransform.Create(MapManagerUI.DoubleClickArea, world.transform, MapLayout.PictureSize(0), Vector2.Zero);
        var image = picture.gameObject.AddComponent<Image>();
        image.color = Color.white;
        image.raycastTarget = true;
        picture.gameObject.AddComponent<SimpleMove>();
        picture.gameObject.AddComponent<SimpleRotateScale>();
        manager.picture = picture;

        var layer = new GameObject("BtnLayer", picture.transform);
        layer.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        layer.AddComponent<BtnManager>();

        var clouds = new GameObject("Map_cloudFather", picture.transform);
        clouds.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        manager.Map_cloudFather = clouds.transform;

        MapNewLevels.Create(canvas.transform);

        var hud = UiLayout.Instantiate(HudLayout) ?? throw new InvalidOperationException($"The map's layout \"{HudLayout}\" is missing.");
        hud.transform.SetParent(canvas.transform, false);
        hud.AddComponent<MapUI>();
        canvas.transform.Find("Mask")?.SetAsLastSibling();
    }
}
