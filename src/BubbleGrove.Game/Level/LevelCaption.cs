using System.Globalization;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>
/// The top bar's level caption: a map level shows "Level" and its number; a challenge level shows
/// "Challenge" and the step of the run ("2/4"), or the challenge's own number when it is played
/// outside a run; a boss level shows "Boss" and which of the boss boards it is. The word is a
/// language key, so it follows a language chosen during the level.
/// </summary>
public sealed class LevelCaption
{
    /// <summary>Language keys of the caption's word.</summary>
    public const string LevelKey = "WinLevelText1", ChallengeKey = "TopBarChallenge", BossKey = "TopBarBoss";

    /// <summary>The caption ("Level") and the number.</summary>
    public Text? Word, Number;

    /// <summary>Binds "Top/LEVELTEXT" and "Top/LEVELNBTEXT".</summary>
    public void Bind(HudBinder b)
    {
        Word = b.Get<Text>("Top/LEVELTEXT");
        Number = b.Get<Text>("Top/LEVELNBTEXT");
    }

    /// <summary>Shows the running level's word and number.</summary>
    public void ShowNumber()
    {
        var (key, number) = For(LevelManager.Instance);
        if (Word != null && Word.key != key)
        {
            Word.key = key;
            Word.text = GameText.Get(key);
        }
        if (Number != null) Number.text = number;
    }

    /// <summary>The word's key and the number the caption shows for the selected level.</summary>
    public static (string Key, string Number) For(LevelManager lm)
    {
        var n = lm.iNowSelectLevelIndex;
        if (LevelKinds.IsBoss(n))
        {
            // A board whose file was missing leaves the selection at the number asked for; the caption names the board looked for.
            var board = lm.LastLoadMissing && lm.LastRequestedLevel == n && LevelKinds.IsBoss(lm.LastLookedForLevel) ? lm.LastLookedForLevel : n;
            return (BossKey, Num(Math.Max(1, board - LevelKinds.BossThreshold)));
        }
        if (!LevelKinds.IsChallenge(n)) return (LevelKey, Num(n));
        var own = n - LevelKinds.ChallengeBase;
        var runs = lm.dareLevels;
        var inRun = lm.dareIndex >= 0 && lm.dareIndex < runs.Count && runs[lm.dareIndex] == own;
        return (ChallengeKey, inRun ? Num(lm.dareIndex + 1) + "/" + Num(runs.Count) : Num(own));
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
