using System.Globalization;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>The top bar's level caption (its words from its language key in the layout) and the level's number.</summary>
public sealed class LevelCaption
{
    /// <summary>The caption ("Level") and the number.</summary>
    public Text? Word, Number;

    /// <summary>Binds "Top/LEVELTEXT" and "Top/LEVELNBTEXT".</summary>
    public void Bind(HudBinder b)
    {
        Word = b.Get<Text>("Top/LEVELTEXT");
        Number = b.Get<Text>("Top/LEVELNBTEXT");
    }

    /// <summary>Shows the running level's number.</summary>
    public void ShowNumber()
    {
        if (Number != null) Number.text = LevelManager.Instance.iNowSelectLevelIndex.ToString(CultureInfo.InvariantCulture);
    }
}
