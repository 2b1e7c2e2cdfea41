using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>Lives and the help after repeated failures, as the level sees them.</summary>
public sealed partial class LevelManager
{
    /// <summary>Boosters handed out by the failure help for this start (0 to 3).</summary>
    public bool Skill_Select_0_Gamelose, Skill_Select_1_Gamelose, Skill_Select_2_Gamelose, Skill_Select_3_Gamelose;

    /// <summary>The map plays the opening of the next level (set by a first pass).</summary>
    public bool bOpenNewLevel { get => UserManager.Instance.bOpenNewLevel; set => UserManager.Instance.bOpenNewLevel = value; }

    /// <summary>The map shows a newly reached chapter (set by a chapter's last level).</summary>
    public bool bGoNextMap { get => UserManager.Instance.bGoNextMap; set => UserManager.Instance.bGoNextMap = value; }

    /// <summary>Takes one life for starting a level.</summary>
    public void CutLove() => UserManager.Instance.CutLove();

    /// <summary>Adds lives.</summary>
    public void AddLove(int iCount) => UserManager.Instance.AddLove(iCount);

    /// <summary>The analytics event of a bucket's power used: level, player level and bucket.</summary>
    public void LogGangUSE(int bucket) =>
        Platform.Services.Instance.UnityWriteLog("LOG_GangUSE", Platform.Services.LevelContent(iNowSelectLevelIndex, UserLevelManager.Instance.GetUserLevel())
            + "|" + bucket.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Extra shots and free boosters for a level lost before: the more failures and the earlier
    /// the level, the more help.
    /// </summary>
    public void FailedGoGame()
    {
        Skill_Select_0_Gamelose = Skill_Select_1_Gamelose = Skill_Select_2_Gamelose = Skill_Select_3_Gamelose = false;
        var level = iNowSelectLevelIndex;
        var f = DataManager.Instance.GetUserDataI(StoredKeys.LevelLose(level));
        if (f <= 0) return;
        if (level <= 50)
        {
            iBubbleCount += f == 1 ? 5 : 8;
            Booster(1);
            if (f >= 2) Booster(2);
        }
        else if (level <= 150)
        {
            iBubbleCount += f >= 3 ? 5 : 3;
            if (f >= 2) Booster(1);
            if (f >= 3)
            {
                Booster(0);
                RandomLevelFlag();
            }
        }
        else if (level <= 200)
        {
            iBubbleCount += 3;
            if (f >= 2) Booster(1);
            if (f >= 3) Booster(2);
        }
        else
        {
            iBubbleCount += 3;
        }
    }

    private void Booster(int n)
    {
        DataManager.Instance.SaveUserDate(StoredKeys.SkillSelectNew(n), 1);
        switch (n)
        {
            case 0: Skill_Select_0_Gamelose = true; break;
            case 1: Skill_Select_1_Gamelose = true; break;
            case 2: Skill_Select_2_Gamelose = true; break;
        }
    }

    /// <summary>Turns on one of the level flags G1, G2, G4, G5 that is off, chosen at random.</summary>
    private void RandomLevelFlag()
    {
        var off = new List<int>(4);
        if (G1 == 0) off.Add(1);
        if (G2 == 0) off.Add(2);
        if (G4 == 0) off.Add(3);
        if (G5 == 0) off.Add(4);
        if (off.Count == 0) return;
        var index = Engine.Core.Random.Range(0, 100 * off.Count) / 100;
        if (index >= 4 || index >= off.Count) return;
        switch (off[index])
        {
            case 1: G1 = 1; break;
            case 2: G2 = 1; break;
            case 3: G4 = 1; break;
            case 4: G5 = 1; break;
        }
    }
}
