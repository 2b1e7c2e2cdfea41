using System.Globalization;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>The level's running score and its six digits; every change moves the star bar.</summary>
public sealed class ScoreDisplay(StarBar stars)
{
    /// <summary>The running score of the level.</summary>
    public int Score;

    /// <summary>The six score digits, units first.</summary>
    public readonly Text?[] Digits = new Text?[6];

    /// <summary>Binds the digits "Top/ScoreSlot/Score0" (units) to "Score5".</summary>
    public void Bind(HudBinder b)
    {
        for (var i = 0; i < 6; i++) Digits[i] = b.Get<Text>("Top/ScoreSlot/Score" + i.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Starts the level's score (0, or a challenge chain's carried score) and draws it.</summary>
    public void Reset(int score)
    {
        Score = score;
        LevelManager.Instance.iNowScore = Score;
        SetText(Score);
    }

    /// <summary>Adds to the score, redraws the digits and moves the progress bar.</summary>
    public void Add(int points)
    {
        Score += points;
        LevelManager.Instance.iNowScore = Score;
        SetText(Score);
        stars.Update(Score);
    }

    /// <summary>The six digits from the units up; leading places show 0 and only the last six digits of a bigger score.</summary>
    public void SetText(int score)
    {
        var digits = DigitsOf(score);
        for (var i = 0; i < 6; i++)
            if (Digits[i] is { } t) t.text = digits[i];
    }

    /// <summary>The six digit texts of a score, units first.</summary>
    public static string[] DigitsOf(int score)
    {
        var digits = new string[6];
        var rest = score;
        for (var i = 0; i < 6; i++)
        {
            digits[i] = "0";
            if (rest >= 1) digits[i] = (rest % 10).ToString(CultureInfo.InvariantCulture);
            rest /= 10;
        }
        return digits;
    }
}
