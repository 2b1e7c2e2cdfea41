using BubbleGrove.Desktop;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Desktop;

public class StartFaultTests
{
    [Fact]
    public void A_broken_shipped_table_stops_the_start_with_one_line_and_exit_three()
    {
        using var content = new TempFolder();
        var root = ContentStore.FindDefaultRoot();
        content.Write("UIPanelType.json", File.ReadAllText(Path.Combine(root, "UIPanelType.json")));
        content.Write("Data/Audio.txt", File.ReadAllText(Path.Combine(root, "Data", "Audio.txt")));
        content.Write("Data/Bubble.txt", "kinds\nkey,type,\nA,1,\nA,2,\n");
        using var host = new HeadlessHost(contentRoot: content.Path);
        var error = new StringWriter();
        var code = GameStart.Boot(host, LaunchOptions.Parse(["--level", "1"]), error);
        Assert.Equal(3, code);
        Assert.Equal("Bubble Grove cannot start: Table 'Data/Bubble', line 4: row key 'A' repeats the row of line 3" + Environment.NewLine, error.ToString());
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_lies_under_one_is_unusable()
    {
        using var folder = new TempFolder();
        var file = folder["file"];
        File.WriteAllText(file, "");
        Assert.Equal("it is a file, not a folder", DataFolderCheck.WhyUnusable(file));
        Assert.StartsWith("it cannot be created (", DataFolderCheck.WhyUnusable(Path.Combine(file, "sub")));
        Assert.Null(DataFolderCheck.WhyUnusable(folder["new/deeper"]));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder["new/deeper"]));
    }
}
