namespace BubbleGrove.Game.Data;

/// <summary>
/// Lives: the stored count, the refill clock (the moment the lives are full again), the
/// unlimited-lives window and the life-sale offer's timing. The refill clock decides how many
/// lives have come back, but a clock set back never takes lives away and never makes an
/// unlimited window longer than granted.
/// </summary>
internal sealed class LifeStock(UserManager user)
{
    private static DataManager Dm => DataManager.Instance;

    /// <summary>The stored lives; a negative stored count is clamped to 0.</summary>
    public int Count => user.ReadClamped(StoredKeys.LoveCount, 0, int.MaxValue);

    /// <summary>Takes one life for starting a level (nothing while unlimited lives run).</summary>
    public void Take()
    {
        if (UnlimitedLeft() > 0) return;
        var n = Math.Max(0, Count - 1);
        Dm.SaveUserDate(StoredKeys.LoveCount, n);
        if (n >= UserManager.iLoveMaxAll) return;
        var now = Util.GetNowTime();
        var full = Dm.GetUserDataI(StoredKeys.FullLoveTime);
        if (now >= full) full = now;
        Dm.SaveUserDate(StoredKeys.FullLoveTime, full + UserManager.ResTime);
    }

    /// <summary>Adds lives; the refill clock moves forward by the lives it no longer has to refill.</summary>
    public void Add(int iCount)
    {
        if (iCount < 1) return;
        var lives = Count;
        var k = Math.Min(iCount, UserManager.iLoveMaxAll - lives);
        if (lives < UserManager.iLoveMaxAll) Dm.SaveUserDate(StoredKeys.FullLoveTime, Dm.GetUserDataI(StoredKeys.FullLoveTime) - UserManager.ResTime * k);
        Dm.SaveUserDate(StoredKeys.LoveCount, lives + iCount);
    }

    /// <summary>
    /// Brings the stored lives up to date with the refill clock and answers the seconds until the
    /// next life (0 when full). A refill moment further away than the missing lives can take means
    /// the clock was set back: the lives and the timer then hold where they are.
    /// </summary>
    public int Refill()
    {
        var lives = Count;
        if (lives >= UserManager.iLoveMaxAll)
        {
            if (Dm.GetUserDataI(StoredKeys.FullLoveTime) != 0) Dm.SaveUserDate(StoredKeys.FullLoveTime, 0);
            return 0;
        }
        var now = Util.GetNowTime();
        var full = Dm.GetUserDataI(StoredKeys.FullLoveTime);
        if (full < now)
        {
            Dm.SaveUserDate(StoredKeys.LoveCount, UserManager.iLoveMaxAll);
            Dm.SaveUserDate(StoredKeys.FullLoveTime, 0);
            return 0;
        }
        var r = full - now;
        if (r > (UserManager.iLoveMaxAll - lives) * UserManager.ResTime) return UserManager.ResTime;
        var c = -1;
        while (r > UserManager.ResTime)
        {
            r -= UserManager.ResTime;
            c--;
        }
        var refilled = UserManager.iLoveMaxAll + c;
        if (refilled > lives) Dm.SaveUserDate(StoredKeys.LoveCount, refilled);
        return r;
    }

    /// <summary>The seconds <see cref="Refill"/> would answer, read without storing anything (0 when full or due).</summary>
    public int NextLifeIn()
    {
        var lives = Count;
        if (lives >= UserManager.iLoveMaxAll) return 0;
        var r = Dm.GetUserDataI(StoredKeys.FullLoveTime) - Util.GetNowTime();
        if (r <= 0) return 0;
        if (r > (UserManager.iLoveMaxAll - lives) * UserManager.ResTime) return UserManager.ResTime;
        return (r - 1) % UserManager.ResTime + 1;
    }

    /// <summary>Seconds of unlimited lives left, 0 when none; never more than the window granted.</summary>
    public int UnlimitedLeft()
    {
        var end = Dm.GetUserDataI(StoredKeys.LoveInfinite);
        var now = Util.GetNowTime();
        if (end > 0 && end - now > 0)
        {
            var granted = Dm.GetUserDataI(StoredKeys.LoveInfiniteLength);
            return granted > 0 ? Math.Min(end - now, granted) : end - now;
        }
        if (end != 0) Dm.SaveUserDate(StoredKeys.LoveInfinite, 0);
        if (Dm.GetUserDataI(StoredKeys.LoveInfiniteLength) != 0) Dm.SaveUserDate(StoredKeys.LoveInfiniteLength, 0);
        return 0;
    }

    /// <summary>Adds hours of unlimited lives (under one hour: 30 minutes; whole hours otherwise); windows add up.</summary>
    public void AddUnlimited(float iH)
    {
        if (iH < 0.5f) return;
        var duration = iH < 1 ? 1800 : 3600 * (int)iH;
        var left = UnlimitedLeft();
        var now = Util.GetNowTime();
        Dm.SaveUserDate(StoredKeys.LoveInfinite, now + left + duration);
        Dm.SaveUserDate(StoredKeys.LoveInfiniteLength, left + duration);
    }

    /// <summary>Whether to offer the life sale now; an offer made is remembered for the long cool-down.</summary>
    public bool SaleDue(bool btype)
    {
        if (SaleCoolingDown() || UnlimitedLeft() > 0) return false;
        var lives = Count;
        if (lives == UserManager.iLoveMaxAll || user.StoredPassLevel() < 20 || lives >= 1) return false;
        var p = lives * 100 / UserManager.iLoveMaxAll;
        if (p < 21)
        {
            if (btype || Random.Range(1, 100) < 51) return false;
        }
        else if (Random.Range(1, 100) < 31)
        {
            return false;
        }
        NoteSaleShown(false);
        return true;
    }

    /// <summary>True while a life-sale offer's cool-down runs (3 minutes after the first kind, 3 days after the second).</summary>
    public bool SaleCoolingDown()
    {
        var now = Util.GetNowTime();
        var t1 = Dm.GetUserDataI(StoredKeys.ShowLoveTime1);
        var t2 = Dm.GetUserDataI(StoredKeys.ShowLoveTime2);
        return t1 > 0 && now - t1 < 180 || t2 > 0 && now - t2 < 259200;
    }

    /// <summary>Records a life-sale offer of the first (true) or second kind.</summary>
    public void NoteSaleShown(bool b) => Dm.SaveUserDate(b ? StoredKeys.ShowLoveTime1 : StoredKeys.ShowLoveTime2, Util.GetNowTime());
}
