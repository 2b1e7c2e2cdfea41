/*
 * Shows the seven-day task programme and lets the player claim its rewards. Build makes all
 * widgets once and then calls InitUI, which closes the panel when offline, shows only the ended
 * note when the week is over, or else unlocks the tabs up to today and starts the one-second Tick.
 * Every change of content goes through GoTaskFor, which sets iShowDay and refills both task rows;
 * Tick and Reward rely on iShowDay to know which day they act on. Task data, claims and times come
 * from NewPlayerWeek, and this class keeps only what is on screen.
 */
using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The new-player week: seven day tabs (open up to today), the programme's countdown, and the
/// shown day's main and extra task with progress, rewards and a claim button each.
/// </summary>
public sealed class NewTask1UIPanel : KitPanel
{
    /// <summary>The open week, or null.</summary>
    public static NewTask1UIPanel? panel => PublishedPanel<NewTask1UIPanel>.Current;

    /// <summary>The outline of the chosen tab's words.</summary>
    public static readonly Color TabLine = new(0.647f, 0.071f, 0.482f, 1f);

    public readonly NewPlayerWeek Week = new();

    /// <summary>Today's programme day and the day shown.</summary>
    public int iNowDay, iShowDay;

    /// <summary>The shown day's main and extra task are complete; its extra task is late.</summary>
    public bool bMainDone, bExtraDone, bExtraLate;

    /// <summary>
    /// Indexed by day - 1, while days, tab names and mask names count from 1.
    /// </summary>
    public readonly Button[] Tabs = new Button[NewPlayerWeek.Days];
    public Text Countdown = null!, DayTitle = null!, Ended = null!;
    public TaskRow Main = null!, Extra = null!;

    /// <summary>
    /// True while a claim runs, so a second call to Reward in that time does nothing.
    /// </summary>
    private bool handling;

    /// <summary>One task's row: description, progress, rewards, deadline and claim button.</summary>
    public sealed class TaskRow
    {
        public Text Remark = null!, Progress = null!, Deadline = null!;
        public Image[] Icons = new Image[2];
        public Text[] Amounts = new Text[2];
        public Button Claim = null!;
        public GameObject Root = null!;
    }

    protected override void Build()
    {
        PublishedPanel<NewTask1UIPanel>.Publish(this);
        Services.Instance.Advertising.ShowBanner();
        var card = PanelKit.Card(transform, 1000, GameText.Get("NewTaskTitle"), Close, 680).transform;
        Countdown = PanelKit.Label(card, "Countdown", "", new(0, 390), new(600, 44), 28, Color.FromBytes(160, 60, 20));
        for (var d = 1; d <= NewPlayerWeek.Days; d++)
        {
            // Each handler needs its own copy: a for loop's variable is shared by its lambdas, so
            // with d every tab would ask for the value after the last day.
            var day = d;
            var tab = PanelKit.Pill(card, "Image" + d, PanelKit.BlueButton, d.ToString(CultureInfo.InvariantCulture), new(-270 + (d - 1) * 90, 310), new(88, 88), () => GoTaskFor(day));
            PanelKit.Image(tab.transform, "mask" + d, "Img/fx/fx_suo", new(24, -22), new(36, 36));
            Tabs[d - 1] = tab;
        }
        DayTitle = PanelKit.Label(card, "DayTitle", "", new(0, 220), new(560, 56), 40, Color.FromBytes(90, 52, 20));
        Main = Row(card, "Main", GameText.Get("NewTaskMain"), 60, () => Reward(false));
        Extra = Row(card, "Extra", GameText.Get("NewTaskExtra"), -230, () => Reward(true));
        Ended = PanelKit.Remark(card, "Ended", GameText.Get("NewTaskEnded"), new(0, 0), new(560, 200), 34);
        // Has to come before InitUI, which turns this note on again when the week is over.
        Ended.gameObject.SetActive(false);
        InitUI();
    }

    private static TaskRow Row(Transform card, string name, string heading, float y, Action claim)
    {
        var row = new TaskRow();
        var note = PanelKit.Image(card, name, "Img/panels/note", new(0, y), new(600, 260));
        note.type = ImageType.Sliced;
        var t = note.transform;
        row.Root = note.gameObject;
        PanelKit.Label(t, "Heading", heading, new(-170, 96), new(220, 40), 28, Color.FromBytes(160, 60, 20));
        row.Deadline = PanelKit.Label(t, "Deadline", "", new(140, 96), new(280, 36), 22, Color.FromBytes(120, 80, 40));
        row.Remark = PanelKit.Remark(t, "Remark", "", new(-60, 40), new(440, 64), 26);
        row.Progress = PanelKit.Label(t, "Progress", "", new(220, 40), new(120, 40), 28, Color.FromBytes(40, 120, 30));
        for (var i = 0; i < 2; i++)
        {
            row.Icons[i] = PanelKit.Image(t, "Icon" + (i + 1), BaseUIAnimation.RewardIconPrefix + "2", new(-220 + i * 140, -50), new(110, 90));
            row.Icons[i].preserveAspect = true;
            row.Amounts[i] = PanelKit.Label(t, "Amount" + (i + 1), "", new(-220 + i * 140, -96), new(120, 34), 26, Color.white, Color.FromBytes(90, 44, 10), 2);
        }
        row.Claim = PanelKit.Pill(t, "Claim", PanelKit.GreenButton, GameText.Get("NewTaskClaim"), new(170, -60), new(220, 100), claim);
        return row;
    }

    /// <summary>Opens on today's day; after the ten days it shows only that the week is over.</summary>
    public void InitUI()
    {
        if (!Util.CheckOnline())
        {
            Close();
            return;
        }
        // Returns before the countdown starts and with iNowDay still 0, so GoTaskFor ignores every
        // day and nothing refills the hidden rows.
        if (Week.Over)
        {
            foreach (var tab in Tabs) tab.gameObject.SetActive(false);
            Main.Root.SetActive(false);
            Extra.Root.SetActive(false);
            Countdown.text = "";
            DayTitle.text = "";
            Ended.gameObject.SetActive(true);
            return;
        }
        iNowDay = Week.CurrentDay;
        for (var d = 1; d <= NewPlayerWeek.Days; d++)
        {
            Tabs[d - 1].transform.Find("mask" + d)!.gameObject.SetActive(d > iNowDay);
            Tabs[d - 1].interactable = d <= iNowDay;
        }
        Settime();
        StartCoroutine(Tick());
        // Needs iNowDay, set above, because GoTaskFor rejects days beyond it.
        GoTaskFor(iNowDay);
    }

    /// <summary>The programme's countdown: days, hours, minutes and seconds left.</summary>
    public void Settime()
    {
        // Each remainder feeds the next smaller unit: 93784 seconds give 1 day, 2 hours, 3 minutes
        // and 4 seconds, shown as 01, 02, 03 and 04.
        var left = Week.Remaining;
        Countdown.text = GameText.Get("NewTaskCountdown", Two(left / 86400), Two(left % 86400 / 3600), Two(left % 3600 / 60), Two(left % 60));
    }

    private static string Two(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    private IEnumerator Tick()
    {
        // Waits first, since InitUI has already drawn the countdown once. Only the times are
        // redrawn each second; task progress is read again just in GoTaskFor.
        while (true)
        {
            yield return Wait.Seconds(1f);
            Settime();
            if (iShowDay > 0) ShowDeadline(iShowDay);
        }
    }

    /// <summary>Shows a day's two tasks; a day not yet open is ignored.</summary>
    public void GoTaskFor(int day)
    {
        if (day < 1 || day > iNowDay) return;
        // The old tab is reset before the new one is marked. When the same day is shown again, as
        // after a claim, the tab goes blue and then orange, so it ends up chosen.
        if (iShowDay > 0) Tab(iShowDay, false);
        iShowDay = day;
        Tab(day, true);
        DayTitle.text = GameText.Get("NewTaskDay", day);
        bMainDone = Fill(Main, NewPlayerWeek.TaskOf(day, false), NewPlayerWeek.Taken(day, false));
        bExtraDone = Fill(Extra, NewPlayerWeek.TaskOf(day, true), NewPlayerWeek.Taken(day, true));
        ShowDeadline(day);
    }

    private void Tab(int day, bool chosen)
    {
        var tab = Tabs[day - 1];
        tab.gameObject.GetComponent<Image>()!.sprite = Engine.Content.Resources.LoadSprite(chosen ? PanelKit.OrangeButton : PanelKit.BlueButton);
        // Finds the text by the child name "Label"; if that name changes, the lookup gives null
        // and this throws.
        var label = tab.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        label.color = Color.white;
        label.outlineColor = chosen ? TabLine : PanelKit.LineOf(PanelKit.BlueButton);
    }

    /// <summary>
    /// Fills one row and returns whether the task is complete, which stays true after its reward is
    /// taken. A missing task shows a notice, hides the claim button and counts as not complete.
    /// </summary>
    private static bool Fill(TaskRow row, NewPlayerWeek.Task? task, bool taken)
    {
        if (task == null)
        {
            row.Remark.text = GameText.Get("OfferUnavailable");
            row.Progress.text = "";
            row.Claim.gameObject.SetActive(false);
            return false;
        }
        row.Remark.text = GameText.Get(task.Remark).Replace("%s", task.Target.ToString(CultureInfo.InvariantCulture));
        // Progress is capped at the target, so 12 of 10 reads (10/10).
        row.Progress.text = "(" + Math.Min(task.Progress, task.Target).ToString(CultureInfo.InvariantCulture) + "/" + task.Target.ToString(CultureInfo.InvariantCulture) + ")";
        for (var i = 0; i < 2; i++)
        {
            // A row has two reward slots. A task with one reward hides the second, and rewards
            // past the second are not drawn.
            var has = i < task.Rewards.Length;
            row.Icons[i].gameObject.SetActive(has);
            row.Amounts[i].gameObject.SetActive(has);
            if (!has) continue;
            row.Icons[i].sprite = Engine.Content.Resources.LoadSprite(BaseUIAnimation.RewardIconPrefix + task.Rewards[i].kind) ?? row.Icons[i].sprite;
            row.Amounts[i].text = "x" + task.Rewards[i].amount.ToString(CultureInfo.InvariantCulture);
        }
        row.Claim.gameObject.SetActive(true);
        row.Claim.interactable = task.Complete && !taken;
        // Taken is tested first, because a claimed task is also complete and would otherwise still
        // offer the claim.
        row.Claim.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text = GameText.Get(taken ? "NewTaskTaken" : task.Complete ? "NewTaskClaim" : "NewTaskGoing");
        return task.Complete;
    }

    private void ShowDeadline(int day)
    {
        bExtraLate = NewPlayerWeek.Late(day);
        // Seconds until the extra task's deadline. Hours are not split into days, so 90000 seconds
        // show as 25 and 00. The main task has no deadline text.
        var left = NewPlayerWeek.Deadline(day) - Util.GetNowTime();
        Extra.Deadline.text = bExtraLate ? GameText.Get("NewTaskLate") : GameText.Get("NewTaskExtraCountdown", Two(left / 3600), Two(left % 3600 / 60));
        Main.Deadline.text = "";
    }

    /// <summary>Claims the shown day's main or extra reward and shows what it gave.</summary>
    public void Reward(bool extra)
    {
        if (handling) return;
        handling = true;
        try
        {
            var granted = Week.Claim(iShowDay, extra);
            // A claim that grants nothing shows no reward display, but the day is still refilled
            // below so that the buttons match the stored state.
            if (granted.Count > 0) BaseUIAnimation.ShowProp(granted.Select(g => g.kind).ToList(), granted.Select(g => g.amount).ToList(), gameObject);
            GoTaskFor(iShowDay);
        }
        finally
        {
            // Reset in finally, so a claim that throws doesn't leave both buttons dead.
            handling = false;
        }
    }

    protected override void OnDestroy()
    {
        // Ends the banner that Build asked for.
        Services.Instance.Advertising.HideBanner();
        PublishedPanel<NewTask1UIPanel>.Withdraw(this);
        // Claims may have changed what the map's red dot should show. The map can be gone or
        // destroyed by now, for example when the scene closes, hence both checks.
        if (Map.MapUI.action is { } map && !map.gameObject.IsDestroyed) map.SetQiandaoRedDot();
    }
}
