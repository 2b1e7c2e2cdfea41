/*
 * Turns one resolved shot into texts, sounds, character cues and counter changes, bursting nothing
 * itself. RemoveController.CheckRemove calls Give after the landing and neighbour reactions have
 * filled removal.marks, and before the group's bubbles burst, so score flags cleared here still
 * apply to those bursts. The praise branch is picked first, freed elves are judged separately, and
 * the shared ShotStreak counters move last.
 */
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// What a resolved shot tells the player: praise texts and sounds by the group's size (or the
/// powers it combined), the heroine's cues, the elves it freed, and the combo and miss counters.
/// </summary>
internal static class ShotFeedback
{
    /// <summary>The feedback of the shot <paramref name="s"/> whose group is <paramref name="group"/> (empty for none).</summary>
    public static void Give(RemoveController removal, BubbleObj s, List<BubbleObj> group)
    {
        var level = LevelContext.Current;
        var combined = (s.skillhuo ? 1 : 0) + (s.skillmu ? 1 : 0) + (s.skilldian ? 1 : 0) + (s.skillbing ? 1 : 0);
        // Uses the combo as it stood before this shot: the shot that lifts it from 4 to 5 still
        // counts 10 a bubble, the next one 20.
        var p = 10 * RemoveController.ComboMultiplier(ShotStreak.Combo);
        var n = group.Count;
        var textPos = new Vector3(s.transform.position.X >= 0 ? 176 : -176, -80, 0);
        if (combined >= 3)
        {
            GameAudio.PlaySound("combo1");
            level.OnTextShown(combined == 3 ? 5 : 6, Vector3.Zero, 0);
            level.OnCharacterCue(LevelContext.FaultCue, true);
        }
        else if (n >= 7)
        {
            GameAudio.PlaySound("combo1");
            // Plain members lose their own score award, since the text carries the group's total:
            // 7 bubbles at combo 5 give 7 × 20 = 140.
            foreach (var m in group)
                if (m.mType < BubbleTypes.FirstNonPlain) m.isAddScore = false;
            level.OnTextShown(n >= 17 ? 8 : 7, textPos, n * p);
            if (n >= 17) level.OnCharacterCue(LevelContext.LivelyCue, false);
            else level.OnCharacterCue(LevelContext.CheerCue, true);
            level.OnCharacterCue(LevelContext.FaultCue, true);
        }
        else
        {
            level.OnCharacterCue(LevelContext.CheerCue, true);
            if (n == 0 && combined == 0 && !removal.marks.reaction && !s.skillzhadan)
            {
                level.OnCharacterCue(LevelContext.FaultCue, false);
                GameAudio.PlaySound("b_hit_no_match");
            }
            else
            {
                level.OnCharacterCue(LevelContext.FaultCue, true);
            }
        }

        var elves = 0;
        foreach (var m in group)
            if (m.mType < BubbleTypes.FirstNonPlain && m.Behaviours.FreesElf) elves++;
        if (elves >= 3)
        {
            GameAudio.PlaySound("combo1");
            level.OnTextShown(elves >= 6 ? 4 : 3, Vector3.Zero, 0);
        }

        // An empty group that caused a reaction leaves both counters alone, as does a group burst
        // when a hanging point was hit.
        if (n == 0)
        {
            if (!removal.marks.reaction)
            {
                GameAudio.PlaySound("b_hit_no_match");
                ShotStreak.Combo = 0;
                ShotStreak.NoKill++;
            }
        }
        else if (!removal.marks.hangingPoint)
        {
            ShotStreak.Combo++;
            ShotStreak.NoKill = 0;
        }
        level.OnComboChanged(ShotStreak.Combo);
        BubbleBoard.Current?.SetBubbleCheck();
    }
}
