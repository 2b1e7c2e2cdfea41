using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// A strip along the bottom of every screen that says, once the player data cannot be saved,
/// which file and why (the game then plays on a copy in memory). Touches pass through it.
/// </summary>
public sealed class DataProblemNotice : Component
{
    private Text? line;

    /// <summary>The text shown, or null while the player data is saved normally.</summary>
    public string? Shown => line?.text;

    /// <summary>Makes the notice object, kept across scenes.</summary>
    public static DataProblemNotice Create()
    {
        var go = new GameObject("DataProblemNotice");
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<DataProblemNotice>();
    }

    protected override void Update()
    {
        if (TestScript.Instance.Problem is not { } problem || line?.text == problem) return;
        if (line == null) Build();
        line!.text = problem;
    }

    private void Build()
    {
        gameObject.AddComponent<RectTransform>().Stretch();
        gameObject.AddComponent<Canvas>().sortingOrder = 500;
        var strip = RectTransform.Create("Strip", transform, new Vector2(720, 96), new Vector2(0, -592));
        var bg = strip.gameObject.AddComponent<Image>();
        bg.color = new Color(0.35f, 0.05f, 0.02f, 0.85f);
        bg.raycastTarget = false;
        var text = RectTransform.Create("Text", strip.transform, new Vector2(690, 90), Vector2.Zero).gameObject.AddComponent<Text>();
        text.fontSize = 20;
        text.color = Color.white;
        text.wrap = true;
        line = text;
    }
}
