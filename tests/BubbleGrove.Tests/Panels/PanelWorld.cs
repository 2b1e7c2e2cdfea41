using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Panels;

/// <summary>
/// A headless game with the shipped panel list and layouts, a fresh player store and a scene that
/// holds only the level's root canvas with its mask, so panels open, stack and close as in a level.
/// </summary>
public sealed class PanelWorld : IDisposable
{
    private readonly TempFolder data = new();

    public HeadlessHost Host { get; }

    public PanelWorld()
    {
        Host = new HeadlessHost(dataDir: data.Path);
        GameText.Install();
        InitGame.LoadTables();
        BubbleGrove.Game.Audio.MusicController.Create();
        BubbleGrove.Game.Audio.SoundController.Create();
        Host.Scenes.Register("Panels", _ => PanelCanvas.Build());
        Host.Scenes.LoadSceneNow("Panels");
    }

    public UI Stack => UI.Instance;

    public GameObject Mask => Stack.maskTransform!.gameObject;

    /// <summary>Opens a panel and runs one frame so it has started (bound its layout).</summary>
    public T Open<T>(UIPanelType type) where T : BasePanel
    {
        Stack.OpenPanel(type);
        Host.Step();
        return (T)Stack.GetPanel(type)!;
    }

    /// <summary>Clicks the middle of a panel control.</summary>
    public void Click(Component control)
    {
        var r = control.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Host.Click(r.X + r.W / 2, r.Y + r.H / 2);
    }

    /// <summary>Errors logged so far.</summary>
    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
    }
}
