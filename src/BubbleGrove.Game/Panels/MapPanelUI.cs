using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The chapter list: one card per chapter in a scrolling list that opens at the player's current
/// chapter; a card shows its chapter on the map, its chest button the chapter's chests.
/// </summary>
public sealed class MapPanelUI : BasePanel
{
    private static readonly SceneSlot<MapPanelUI> instance = new();

    /// <summary>The open list, or null.</summary>
    public static MapPanelUI? action { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Height of the list's content (a head cell and one cell per chapter), and of its window.</summary>
    public const float ContentHeight = (GameDefine.NUM_MAP + 1) * MapObjChina.CellHeight, ViewHeight = 1058;

    public readonly List<MapObjChina> LMapObjChina = new();
    public Text? SetMapUITitle;
    public ScrollRect? List;
    public RectTransform? MapObjList;

    private bool closing;

    /// <summary>
    /// The list's opening offset for the current chapter <paramref name="chapter"/> (from 0): with
    /// H the content height and k = chapter + 1, H/2 - 529 while k &lt; 3, 529 - H/2 from k = 29,
    /// else H/2 - 276 k - 36. The window's middle then shows the point H/2 - offset below the top.
    /// </summary>
    public static float ListOffset(int chapter)
    {
        var h = ContentHeight;
        var k = chapter + 1;
        if (k < 3) return h / 2 - 529;
        if (k >= 29) return 529 - h / 2;
        return h / 2 - MapObjChina.CellHeight * k - 36;
    }

    protected override void Start()
    {
        action = this;
        RunBinding(() => { }, Build);
    }

    private void Build()
    {
        var bg = PanelKit.Card(transform, 1210, GameText.Get("MapTitle1"), OnClickClose, 640);
        SetMapUITitle = bg.transform.Find("Title")!.GetComponent<Text>();
        bg.transform.localPosition = new Vector3(0, -10, 0);
        var view = PanelKit.Node(bg.transform, "Viewport", new(0, -50), new(600, ViewHeight));
        List = bg.AddComponent<ScrollRect>();
        List.viewport = view.GetComponent<RectTransform>();
        List.movementType = MovementType.Clamped;
        MapObjList = RectTransform.Create("MapObjList", view.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(596, ContentHeight));
        List.content = MapObjList;
        var total = 0;
        for (var c = 0; c < GameDefine.NUM_MAP; c++)
        {
            LMapObjChina.Add(MapObjChina.Create(MapObjList.transform, c));
            total += UserManager.Instance.GetMapStar(c);
        }
        // The head cell: every star collected of all the chapters'.
        var head = RectTransform.Create("Head", MapObjList.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(596, MapObjChina.CellHeight));
        PanelKit.Image(head.transform, "HeadStar", "Img/panels/star", new(-90, 0), new(110, 110));
        PanelKit.Label(head.transform, "HeadStars", total.ToString(CultureInfo.InvariantCulture) + "/" + (GameDefine.NUM_MAP * GameDefine.NUM_LEVEL_PER_MAP * 3).ToString(CultureInfo.InvariantCulture),
            new(60, 0), new(220, 80), 48, Color.white, Color.FromBytes(58, 28, 8), 3);
        // The window's middle shows the point H/2 - offset below the content's top.
        var fromTop = ContentHeight / 2 - ListOffset(UserManager.Instance.iNowMapID);
        MapObjList.anchoredPosition = new Vector2(0, fromTop - ViewHeight / 2);
    }

    public override void OnResume() => UpdateAllMapObjChina_HongDian();

    /// <summary>Every card's red dot and chest button again (after the chest panel).</summary>
    public void UpdateAllMapObjChina_HongDian()
    {
        foreach (var card in LMapObjChina) card.UpdateHongDian();
    }

    /// <summary>Closes the list.</summary>
    public void OnClickClose()
    {
        if (closing) return;
        closing = true;
        UI.UI.Instance.ClosePanel(true, false);
        GameAudio.PlaySound("ButtonClick");
        var ads = Ads.Instance;
        if (ads.IsInterstitialReady && DataManager.Instance.GetUserDataI(StoredKeys.ClearAd) == 0) ads.ShowInterstitial();
    }

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }
}
