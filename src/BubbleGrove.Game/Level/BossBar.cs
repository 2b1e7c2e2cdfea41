using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>The top bar of the level's kind: the score bar, or on boss levels the boss's bar with its health, whose end wins the level.</summary>
public sealed class BossBar
{
    /// <summary>Top bar of normal levels, top bar of boss levels and the boss health image.</summary>
    public GameObject? TopBg, TopBgBoss;
    public Image? Health;

    /// <summary>Boss health (100 at creation, 10 the very first time a boss is played).</summary>
    public int Hp = 100;

    private bool beaten;

    /// <summary>Binds the bars "Top/TopBg" and "Top/TopBgBoss" and the health fill.</summary>
    public void Bind(HudBinder b)
    {
        TopBg = b.Obj("Top/TopBg");
        TopBgBoss = b.Obj("Top/TopBgBoss");
        Health = b.Get<Image>("Top/TopBgBoss/BossHpBG/LevelGameBossHp");
    }

    /// <summary>Shows the top bar of the level's kind: the boss bar on boss levels, else the score bar.</summary>
    public void ShowBarOfLevel()
    {
        TopBg?.SetActive(false);
        TopBgBoss?.SetActive(false);
        if (!LevelKinds.IsBoss(LevelManager.Instance.iNowSelectLevelIndex))
        {
            TopBg?.SetActive(true);
        }
        else
        {
            TopBgBoss?.SetActive(true);
            InitHp();
        }
        if (DataManager.Instance.bLiuhai)
        {
            // Under a notch the bars sit lower.
            foreach (var bar in new[] { TopBg, TopBgBoss })
                if (bar?.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, -65);
        }
    }

    /// <summary>Prepares the boss's health: 10 the very first time any boss level is played, else 100.</summary>
    public void InitHp()
    {
        var dm = DataManager.Instance;
        if (dm.GetUserDataI(StoredKeys.FirstBossBar) == 0)
        {
            dm.SaveUserDate(StoredKeys.FirstBossBar, 1);
            Hp = 10;
        }
        if (Health != null) Health.fillAmount = Hp / 100f;
    }

    /// <summary>The boss was hit for <paramref name="iHp"/>; at 0 the level is won.</summary>
    public void CutHp(int iHp)
    {
        Hp -= iHp;
        if (Health != null) Health.fillAmount = Math.Max(0, Hp) / 100f;
        if (Hp > 0)
        {
            GameAudio.PlaySound("sfx_snails_hit");
            return;
        }
        // Hits that land after the boss is beaten must not end the level a second time.
        if (beaten) return;
        beaten = true;
        PassLevel.bWin = true;
        // The beaten boss is the goal: the counter shows it complete, as an arriving elf does, and ends the level.
        if (PassLevel.action is not { } level) return;
        level.UpdateMubiao();
        level.BounceIcon(false);
        level.PlayIconStar();
    }
}
