/*
 * Starts the whole game headless on a temporary data folder and checks the player's settings from
 * the panel to the running board. Boot returns only when level 3 is playable. One test boots twice
 * on the same folder to prove that choices survive a restart; the other switches the colour marks
 * during play and steps the host so that the board can follow.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Panels;

public class SettingsPanelTests
{
    private static HeadlessHost Boot(TempFolder data)
    {
        var host = new HeadlessHost(dataDir: data.Path, seed: 3);
        host.Renderer = null;
        GameBoot.Start(host, new BootOptions { Level = 3 });
        // All three conditions are needed before a test may touch the board: the level has begun,
        // the spawner is ready and no panel is in the way. A start that never gets there fails
        // here.
        Assert.True(host.RunUntil(() => PassLevel.bGameStart && BubbleSpawner.Instance is { initReady: true } && !UI.PanelBlocksBoard(), 40));
        return host;
    }

    [Fact]
    public void Choices_made_on_the_panel_are_stored_applied_and_back_after_a_restart()
    {
        using var data = new TempFolder();
        // This block disposes the first host before the second boots, so the values checked later
        // must come from the data folder.
        using (var host = Boot(data))
        {
            UI.Instance.OpenPanel(UIPanelType.set1Panel);
            host.Step(30);
            var panel = set1Panel.panel!;
            var music = panel.transform.Find("bg/MusicSlider")!.gameObject.GetComponent<VolumeSlider>()!;
            // A press on the track's left quarter sets the volume there.
            var r = music.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
            // A quarter along the track means a volume near 25 of 100, which the audio holds as
            // about 0.25.
            host.Click(r.X + r.W / 4, r.Y + r.H / 2);
            Assert.InRange(PlayerSettings.MusicVolume, 20, 30);
            PlayerSettings.SoundVolume = 40;
            panel.transform.Find("bg/ScreenButton")!.gameObject.GetComponent<Button>()!.onClick.Invoke();
            panel.transform.Find("bg/MarksButton")!.gameObject.GetComponent<Button>()!.onClick.Invoke();
            Assert.True(host.FullScreen);
            Assert.Equal(0.4f, AudioService.Of(host).soundMaster, 3);
        }
        using (var host = Boot(data))
        {
            var audio = AudioService.Of(host);
            Assert.InRange(audio.musicMaster, 0.2f, 0.3f);
            Assert.Equal(0.4f, audio.soundMaster, 3);
            Assert.True(host.FullScreen);
            Assert.True(PlayerSettings.ColourMarks);
        }
    }

    [Fact]
    public void Colour_marks_show_one_to_five_dots_by_colour_only_on_plain_colours_and_go_when_switched_off()
    {
        using var data = new TempFolder();
        using var host = Boot(data);
        var board = BubbleSpawner.Instance!;
        bool AnyMark() => board.BoardBubbles().Any(b => b.transform.Find(ColourMarkLayer.MarkName) != null);
        host.Step(2);
        Assert.False(AnyMark());

        PlayerSettings.ColourMarks = true;
        host.Step(2);
        var marked = 0;
        foreach (var b in board.BoardBubbles())
        {
            var mark = b.transform.Find(ColourMarkLayer.MarkName);
            var plain = b.Kind.Attr == BubbleAttr.Ordinary && b.mType is >= 1 and <= 5 && b.Picture != null;
            // Checks both directions: a plain bubble must have a mark, and any other must not.
            Assert.Equal(plain, mark != null);
            if (mark == null) continue;
            marked++;
            // A mark has one child besides its dots, so a bubble of type 3 has four children.
            Assert.Equal(b.mType, mark.childCount - 1);
        }
        // Keeps the loop from passing on a board where hardly any bubble was marked.
        Assert.True(marked > 10);

        // The air bubble is an ordinary bubble of no colour: it must not pass for the seventh one.
        var air = board.BoardBubbles().First(b => b.transform.Find(ColourMarkLayer.MarkName) != null);
        air.ChangeTo(BubbleKeys.Air, false);
        host.Step(2);
        Assert.Equal(BubbleTypes.Air, air.mType);
        Assert.Null(air.transform.Find(ColourMarkLayer.MarkName));

        PlayerSettings.ColourMarks = false;
        host.Step(2);
        Assert.False(AnyMark());
    }
}
