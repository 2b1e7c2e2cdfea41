/*
 * Pins down the text format of the tables as DataManager.LoadData reads it: a title line, a line
 * of column names, then one row per line under its first cell. Well-formed texts go straight to
 * the parser through Parse, while malformed ones are written to a content folder so that the error
 * can be checked for file name and line. A host must be open before either path, since
 * DataManager.Instance belongs to it.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Data;

public sealed class TableLoadTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly TempFolder content = new();

    public void Dispose()
    {
        data.Dispose();
        content.Dispose();
    }

    private HeadlessHost Host() => new(data.Path, contentRoot: content.Path);

    /// <summary>
    /// Passing true makes LoadData parse the given text and not look for a resource. The name still
    /// matters, because it selects the cell separator.
    /// </summary>
    private static Dictionary<string, Dictionary<string, string>> Parse(string text, string name = "Shop") =>
        DataManager.Instance.LoadData("test:" + name, name, true, text);

    /// <summary>
    /// The last cell of a row is never stored. "7,Box,100," ends in an empty cell, so 100 is kept;
    /// without the closing comma 100 is itself the last cell and is lost. With Windows line ends
    /// the dropped cell holds the carriage return.
    /// </summary>
    [Theory]
    [InlineData("Boxes\nID,Name,Gold,\n7,Box,100,", "Name=Box;Gold=100")]
    [InlineData("Boxes\nID,Name,Gold,\n7,Box,100", "Name=Box")]
    [InlineData("Boxes\r\nID,Name,Gold,\r\n7,Box,100,\r", "Name=Box;Gold=100")]
    [InlineData("Boxes\nID,Name,Gold,\n7", "")]
    public void Cells_between_the_key_and_the_last_cell_are_stored(string text, string expected)
    {
        using var host = Host();
        var table = Parse(text);

        Assert.Equal(["7"], table.Keys);
        Assert.Equal(expected, string.Join(";", table["7"].Select(c => c.Key + "=" + c.Value)));
    }

    [Theory]
    [InlineData("Language")]
    [InlineData("LanguageLogin")]
    public void Language_tables_split_on_bars_and_keep_commas(string name)
    {
        using var host = Host();
        var table = Parse("texts\nID|Simplified_Chinese|English|\nhello|你好，世界|Hello, world|\n", name);

        Assert.Equal("Hello, world", table["hello"]["English"]);
        Assert.Equal("你好，世界", table["hello"]["Simplified_Chinese"]);
    }

    [Fact]
    public void Other_tables_split_on_commas_only()
    {
        using var host = Host();
        var table = Parse("t\nID,Text,\nhi,a|b,\n");

        // The bar stays part of the cell, as "Shop" is not one of the language tables.
        Assert.Equal("a|b", table["hi"]["Text"]);
    }

    [Fact]
    public void An_empty_line_adds_an_empty_row_under_the_empty_key()
    {
        using var host = Host();
        var table = Parse("t\nID,Name,\n7,Box,\n\n8,Can,");

        // The blank line keeps its place between the rows, and only one can exist: a second would
        // repeat the empty key and be refused.
        Assert.Equal(["7", "", "8"], table.Keys);
        Assert.Empty(table[""]);
        Assert.Equal("Can", table["8"]["Name"]);
    }

    [Theory]
    // Line 0: the fault is the file as a whole, which has no line of that number to point at.
    [InlineData("only a title", 0, "the file has one line; its second line must name the columns")]
    [InlineData("only a title\r\n", 0, "the file has one line")]
    [InlineData("", 0, "the file is empty")]
    [InlineData(" \n \n", 0, "the file is empty")]
    [InlineData("t\n\n7,Box,", 2, "column names")]
    [InlineData("t\nID,Name,\n7,Box,\n8,Can,\n7,Again,", 5, "'7' repeats the row of line 3")]
    [InlineData("t\nID,Name,\n\n\n", 4, "'' repeats the row of line 3")]
    [InlineData("t\nID,Name,Name,\n7,a,b,", 2, "'Name' appears twice")]
    [InlineData("t\nID,Name,\n7,a,b,c,", 3, "5 cells but only 3 column names")]
    public void A_malformed_table_names_its_file_and_line(string text, int line, string problem)
    {
        content.Write("Data/Shop.txt", text);
        using var host = Host();

        var error = Assert.Throws<TableFormatException>(() => DataManager.Instance.LoadData("Data/", "Shop", false, ""));

        Assert.Equal("Data/Shop", error.FileName);
        Assert.Equal(line, error.Line);
        Assert.StartsWith(line > 0 ? $"Table 'Data/Shop', line {line}: " : "Table 'Data/Shop': ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// LoadData itself throws when a resource is absent; skipping tables that are not shipped is
    /// left to the start-up loader.
    /// </summary>
    [Fact]
    public void Loading_a_missing_resource_directly_is_an_error()
    {
        using var host = Host();

        var error = Assert.Throws<FileNotFoundException>(() => DataManager.Instance.LoadData("Data/", "Nope", false, ""));
        Assert.Contains("'Data/Nope'", error.Message);
    }
}
