/*
 * Loads the real tables that ship with the game, not made-up ones, and checks them against what
 * the game expects. The host gets no content root here, so it uses its default content, and the
 * temporary folder serves only for player data. A failure therefore usually calls for a change in
 * a table or in the lists below.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Data;

/// <summary>The tables in content/Data load and hold what the game asks of them.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    /// <summary>
    /// Keeps the player store that each host opens out of the shipped content.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Audio_names_a_clip_for_every_effect_the_game_plays()
    {
        // The list is compared with the table in both directions, so an effect added to or removed
        // from Audio.txt must be changed here as well.
        string[] effects =
        [
            "ButtonClick", "FireworksShoot", "b_air", "b_bingshuang", "b_boom", "b_bounce_bucket_hit", "b_change",
            "b_color_ball", "b_enter_buchet", "b_enter_buchet_1", "b_fire", "b_guadian", "b_hit_no_match", "b_ice",
            "b_lightning", "b_lock_destroy", "b_remain_10_bubbles", "b_shoot", "b_spider_web_attach",
            "b_spider_web_destroy", "b_spikey", "b_stone", "b_wood", "combo1", "combo2", "combo3", "item_boom",
            "item_use", "role_girl_anger", "role_girl_cry", "role_girl_happy", "role_girl_wait", "role_girl_win",
            "role_girl_worry", "sfx_bubbles_deadlline", "sfx_laser", "sfx_snails_hit", "sfx_snails_scared",
            "sfx_snails_shield", "skill_super_1", "skill_super_2", "skill_super_3", "skill_super_4", "skill_use",
            "ui_Recover_swoop", "ui_coin", "ui_collect", "ui_flower_open", "ui_game_complete", "ui_game_start",
            "ui_get_seed", "ui_info_swoop", "ui_level_unlocked", "ui_life", "ui_life_fly", "ui_lose",
            "ui_popup_start_level_appear", "ui_popup_start_level_disappear", "ui_reward", "ui_save", "ui_star",
            "ui_target_item", "ui_wheel_button_down", "ui_wheel_rot_end_1", "ui_wheel_rot_start", "ui_win",
            "ui_winstar1", "ui_winstar2", "ui_winstar3", "vo_elf_save", "vo_role_cheers", "vo_role_despond",
            "vo_role_save", "vo_role_shoot", "FireworkBurst", "vo_elf_save1", "vo_elf_save2", "vo_elf_save3",
        ];
        using var host = new HeadlessHost(data.Path);

        DataManager.Instance.LocalStaticLoadDataAudio();

        var audio = DataManager.Instance.dDataAudio;
        // The clip name must be the row key plus ".mp3", as in "b_shoot" and "b_shoot.mp3". A
        // missing row fails here with a KeyNotFoundException.
        foreach (var effect in effects) Assert.Equal(effect + ".mp3", audio[effect]["name"]);
        // Catches rows that the list does not know. Keys of one character or none are ignored, and
        // both sides are sorted by ordinal so that the order of the file does not matter.
        Assert.Equal(effects.Order(StringComparer.Ordinal), audio.Keys.Where(k => k.Length > 1).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void SystemConfig_prices_every_in_level_purchase()
    {
        using var host = new HeadlessHost(data.Path);

        DataManager.Instance.LocalStaticLoadData();

        var config = DataManager.Instance.dDataSystemConfig;
        // A price that is not a whole number makes int.Parse throw, and zero or less fails with
        // the row's name as the message.
        foreach (var row in new[] { "BuyBubble1", "GameSkill4", "GameSkill5", "GameSkill6", "Gang1", "Gang2", "Gang3", "Gang4" })
            Assert.True(int.Parse(config[row]["V"]) > 0, row);
    }

    [Fact]
    public void Every_shipped_table_parses_and_is_one_the_game_reads()
    {
        using var host = new HeadlessHost(data.Path);
        var manager = DataManager.Instance;
        var folder = Path.Combine(host.Content.Root, "Data");

        var names = Directory.GetFiles(folder, "*.txt").Select(Path.GetFileNameWithoutExtension).ToArray();
        // Guards the loop below, which would pass without checking anything if the folder held no
        // tables.
        Assert.Contains("Audio", names);
        foreach (var name in names)
        {
            var table = manager.LoadData("Data/", name!, false, "");
            Assert.NotEmpty(table);
            // The result is not examined: the call itself is the check, and it fails only by
            // throwing.
            manager.GetTable(name!);
        }
    }
}
