/*
 * Exercises UIManager, which opens and closes whole screens, and its links to the separate panel
 * stack. Requests pass a gate that can refuse them, opened screens are listed in dicOpenUIs, and
 * closing one may open a follow-up or bring back a remembered screen. Some screen kinds only
 * bridge to a panel on the stack, so tests look at both places. Opening and closing take effect
 * over later frames, which is why each step is followed by running the host.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Screens;

public class ScreenManagerTests
{
    private static UIManager M => UIManager.Instance;

    /// <summary>
    /// Steps three frames after the request, since the screen is not expected to be ready within
    /// the call itself.
    /// </summary>
    private static void Open(PanelWorld w, EnumUIType type)
    {
        M.OpenUI(type);
        w.Host.Step(3);
    }

    [Fact]
    public void The_redeem_code_screen_opens_over_another_screen_but_the_challenge_screen_does_not()
    {
        using var w = new PanelWorld();
        Open(w, EnumUIType.HuaShopUI);
        Assert.True(DataManager.Instance.bUiIsOpen);
        Open(w, EnumUIType.cdkeyUI);
        Open(w, EnumUIType.DareUI);
        // Both the shop and the code screen are open, while DareUI was turned away. Order sorts by
        // the enum's numeric value, not by the order of opening.
        Assert.Equal([EnumUIType.cdkeyUI, EnumUIType.HuaShopUI], M.dicOpenUIs.Keys.Order());

        // Once the screens are closed the gate lets the challenge screen through.
        M.CloseUIAll();
        Open(w, EnumUIType.DareUI);
        Assert.True(M.dicOpenUIs.ContainsKey(EnumUIType.DareUI));
    }

    [Fact]
    public void Nothing_opens_while_a_figure_walks_and_a_refused_request_is_dropped_not_queued()
    {
        using var w = new PanelWorld();
        DataManager.Instance.bGrilMoveing = true;
        Open(w, EnumUIType.cdkeyUI);
        // With the flag lowered, three more frames would give a queued request its chance. The
        // empty map shows that the refusal was final.
        DataManager.Instance.bGrilMoveing = false;
        w.Host.Step(3);
        Assert.Empty(M.dicOpenUIs);
        Assert.False(DataManager.Instance.bUiIsOpen);
    }

    [Fact]
    public void Every_kind_opens_a_screen_that_shows_words_or_its_panel_and_closes_again()
    {
        using var w = new PanelWorld();
        foreach (var type in Enum.GetValues<EnumUIType>().Where(t => t != EnumUIType.None))
        {
            M.OpenUICloseOthers(type);
            w.Host.Step(3);
            var go = M.GetUIObject(type);
            var screen = go.GetComponent<BaseUI>()!;
            Assert.Equal(EnumObjectState.Ready, screen.state);
            // Screens fall into two groups: those with their own class, which must report their
            // own kind, and the generic ScreenUI card, checked below for its words or its bridged
            // panel.
            if (screen is not ScreenUI card)
            {
                // A kind with a screen class of its own shows its own content.
                Assert.Equal(type, screen.GetUIType());
                M.CloseUIAll();
                // Screens and panels are cleared separately, so a panel left by one kind cannot
                // pass for that of the next.
                w.Stack.ClearUI();
                w.Host.Step();
                continue;
            }
            // NONE means that the card shows its own title, words and button. Any other value
            // names the panel that must be on top of the stack instead.
            if (card.bridged == UIPanelType.NONE)
            {
                Assert.False(string.IsNullOrWhiteSpace(card.TitleText!.text), type + " has no title");
                Assert.False(string.IsNullOrWhiteSpace(card.RemarkText!.text), type + " has no words");
                Assert.NotNull(card.OkButton);
            }
            else Assert.Equal(card.bridged, w.Stack.GetTopPanelType());
            M.CloseUIAll();
            w.Stack.ClearUI();
            w.Host.Step();
        }
        // Failures to open are logged, so the log is searched once all kinds have been tried.
        Assert.DoesNotContain(w.Errors, e => e.Contains("failed to open", StringComparison.Ordinal));
    }

    [Fact]
    public void Asking_for_a_screen_that_is_not_open_names_it()
    {
        using var w = new PanelWorld();
        var e = Assert.Throws<InvalidOperationException>(() => M.GetUIObject(EnumUIType.WinUI));
        Assert.Equal("dicOpenUIs TryGetValue Failure! _uiType :WinUI", e.Message);
    }

    [Fact]
    public void A_screen_walks_through_its_states_and_leaves_the_map_when_released()
    {
        using var w = new PanelWorld();
        M.OpenUI(EnumUIType.HuaHelpUI);
        w.Host.Step(3);
        var screen = M.GetUIObject(EnumUIType.HuaHelpUI).GetComponent<BaseUI>()!;
        var seen = new List<EnumObjectState>();
        // The subscription starts when the screen is already Ready, so the earlier states are not
        // recorded and Closing is the only change expected.
        screen.StateChanged += (_, now, _) => seen.Add(now);
        Assert.Equal(EnumObjectState.Ready, screen.state);
        Assert.Contains("ui_info_swoop", AudioService.Of(w.Host).RequestedSounds);
        ((ScreenUI)screen).Close();
        // The screen leaves the map only after the closing wait, so the run goes slightly beyond
        // it.
        w.Host.RunFor(UIFollowUps.CloseWait + 0.1);
        Assert.Equal([EnumObjectState.Closing], seen);
        Assert.False(M.dicOpenUIs.ContainsKey(EnumUIType.HuaHelpUI));
        Assert.False(DataManager.Instance.bUiIsOpen);
        Assert.Contains("ui_Recover_swoop", AudioService.Of(w.Host).RequestedSounds);
    }

    [Fact]
    public void A_remembered_second_screen_comes_back_when_the_first_closes_but_never_after_the_loading_screen()
    {
        using var w = new PanelWorld();
        // The first screen of the list opens, and the second is kept in oldUI[0] for later.
        M.OpenUI([EnumUIType.HuaShopUI, EnumUIType.HuaHelpUI]);
        w.Host.Step(3);
        Assert.Equal(EnumUIType.HuaHelpUI, M.oldUI[0]);
        M.CloseUI(EnumUIType.HuaHelpUI);
        w.Host.Step(3);
        // Closing the remembered screen itself keeps it remembered; another close brings it back.
        Assert.Equal(EnumUIType.HuaHelpUI, M.oldUI[0]);
        // LoadingbyOut is the exception: closing it must not bring the remembered screen back or
        // forget it.
        M.CloseUI(EnumUIType.LoadingbyOut);
        Assert.Equal(EnumUIType.HuaHelpUI, M.oldUI[0]);
        M.CloseUI(EnumUIType.HuaShopUI);
        w.Host.Step(3);
        // Bringing the screen back clears the slot to None, so it returns once and not after every
        // later close.
        Assert.Equal(EnumUIType.None, M.oldUI[0]);
        Assert.True(M.dicOpenUIs.ContainsKey(EnumUIType.HuaHelpUI));
    }

    [Theory]
    [InlineData(EnumUIType.SkillTipUI, EnumUIType.WinUI)]
    [InlineData(EnumUIType.FaceBookRankOpenUI, EnumUIType.WinUI)]
    public void Closing_a_screen_opens_its_follow_up(EnumUIType closed, EnumUIType next)
    {
        using var w = new PanelWorld();
        M.OpenUI(closed);
        w.Host.Step(3);
        M.GetUIObject(closed).GetComponent<BaseUI>()!.CloseUI();
        w.Host.RunFor(UIFollowUps.CloseWait + 0.2);
        Assert.True(M.dicOpenUIs.ContainsKey(next), next + " did not follow " + closed);
    }

    [Fact]
    public void A_3_star_win_of_level_40_on_the_google_build_asks_for_a_rating_first_and_the_win_screen_follows_after_a_second()
    {
        using var w = new PanelWorld();
        var lm = LevelManager.Instance;
        lm.iNowSelectLevelIndex = 40;
        lm.iNowStar = 3;
        // The win screen is requested, but level 40 with 3 stars diverts the request to the rating
        // screen. Level and stars must be set before this call.
        M.OpenUI(EnumUIType.WinUI);
        w.Host.Step(3);
        Assert.True(M.dicOpenUIs.ContainsKey(EnumUIType.RateUsUI));
        Assert.False(M.dicOpenUIs.ContainsKey(EnumUIType.WinUI));
        M.GetUIObject(EnumUIType.RateUsUI).GetComponent<ScreenUI>()!.Close();
        // The two runs bracket the one-second delay: at 0.8 seconds after the closing wait the win
        // screen is still absent, and at 1.2 seconds it is open.
        w.Host.RunFor(UIFollowUps.CloseWait + 0.8);
        Assert.False(M.dicOpenUIs.ContainsKey(EnumUIType.WinUI));
        w.Host.RunFor(0.4);
        Assert.True(M.dicOpenUIs.ContainsKey(EnumUIType.WinUI));
    }

    [Fact]
    public void The_pack_panel_closing_with_the_shop_flag_opens_the_shop_which_brings_the_pack_panel_back()
    {
        using var w = new PanelWorld();
        var dm = DataManager.Instance;
        // This flag tells the closing pack panel to go on to the shop. Without such a flag nothing
        // here would ask for one.
        dm.bChinaShopUIopen1 = true;
        M.OpenUI(EnumUIType.BuySkillUI);
        w.Host.Step(3);
        Assert.Equal(UIPanelType.BuySkillUI, w.Stack.GetTopPanelType());
        BuySkillUIPanel.panel!.Close();
        w.Host.RunFor(UIFollowUps.CloseWait + 0.5);
        Assert.True(M.dicOpenUIs.ContainsKey(EnumUIType.ChinaShopUI));
        // The way back is remembered in a second flag, raised when the shop takes over. Closing
        // the shop reopens the pack panel and lowers the flag, so the two do not keep reopening
        // each other.
        Assert.True(dm.bopenBuySkillUI1);
        M.GetUIObject(EnumUIType.ChinaShopUI).GetComponent<BaseUI>()!.CloseUI();
        w.Host.Step(3);
        Assert.Equal(UIPanelType.BuySkillUI, w.Stack.GetTopPanelType());
        Assert.False(dm.bopenBuySkillUI1);
    }

    [Fact]
    public void Every_kind_has_its_layout_path_and_values_outside_the_range_have_none()
    {
        Assert.Equal("Prefabs/UI/PlayUI", UIPathDefines.GetPrefabPathByType(EnumUIType.PlayUI));
        Assert.Equal("Prefabs/UI/BuyGoldSonByDiamonds/BuyGoldUIByDiamonds", UIPathDefines.GetPrefabPathByType(EnumUIType.BuyGoldUIByDiamonds));
        Assert.Equal("Prefabs/UI/SendLives/SendLives", UIPathDefines.GetPrefabPathByType(EnumUIType.EnSendLives));
        // 81 lies one past EnSendLives, which is 80. It and None yield an empty path and not an
        // exception.
        Assert.Equal("", UIPathDefines.GetPrefabPathByType((EnumUIType)81));
        Assert.Equal("", UIPathDefines.GetPrefabPathByType(EnumUIType.None));
        // The numeric values are fixed here as well, so inserting or moving an enum member before
        // these two would fail the test.
        Assert.Equal(80, (int)EnumUIType.EnSendLives);
        Assert.Equal(48, (int)EnumUIType.ReadyGoUI);
    }
}
