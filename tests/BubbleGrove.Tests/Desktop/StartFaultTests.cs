/*
 * Checks faults found before play begins: a broken table makes GameStart.Boot write one line and
 * return 3, and DataFolderCheck.WhyUnusable gives the reason a data folder cannot be used, or
 * null. Both work on temporary folders, so the shipped content is only read.
 */
using BubbleGrove.Desktop;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Desktop;

public class StartFaultTests
{
    [Theory]
    [InlineData("Bubble", "kinds\nkey,type,\nA,1,\nA,2,\n", "Table 'Data/Bubble', line 4: row key 'A' repeats the row of line 3")]
    // The language chooser's table was read on the start screen's first frame: a stack trace in the log and a broken screen.
    [InlineData("LanguageNames", "", "Table 'Data/LanguageNames': the file is empty")]
    public void A_broken_shipped_table_stops_the_start_with_one_line_and_exit_three(string table, string text, string says)
    {
        using var content = new TempFolder();
        var root = ContentStore.FindDefaultRoot();
        content.Write("UIPanelType.json", File.ReadAllText(Path.Combine(root, "UIPanelType.json")));
        foreach (var shipped in new[] { "Audio", "Bubble" })
            content.Write($"Data/{shipped}.txt", File.ReadAllText(Path.Combine(root, "Data", shipped + ".txt")));
        content.Write($"Data/{table}.txt", text);
        using var host = new HeadlessHost(contentRoot: content.Path);
        var error = new StringWriter();
        var code = GameStart.Boot(host, LaunchOptions.Parse(["--level", "1"]), error);
        Assert.Equal(3, code);
        Assert.Equal("Bubble Grove cannot start: " + says + Environment.NewLine, error.ToString());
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
        // Enumerating a missing folder throws, so this shows both that the folder now exists and
        // that the check left nothing in it.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder["new/deeper"]));
    }
}
