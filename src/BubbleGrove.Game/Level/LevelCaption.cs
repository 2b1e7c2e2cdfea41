using System.Globalization;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>The top bar's level caption and the level's number.</summary>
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

    /// <summary>Shows the caption's words and the running level's number.</summary>
    public void Show(string word)
    {
        if (Word != null) Word.text = word;
        if (Number != null) Number.text = LevelManager.Instance.iNowSelectLevelIndex.ToString(CultureInfo.InvariantCulture);
    }
}
