/*
 * Checks the lookup side of DataManager: finding a loaded table by name, reading cells as text or
 * numbers, and the errors for parts that are absent. Each test writes a small table file, then
 * creates the host, then loads, because a lookup can only find what a load has already brought in.
 * Exact messages are compared, so rewording an error means changing these tests too.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Data;

public sealed class TableLookupTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly TempFolder content = new();

    public void Dispose()
    {
        data.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// The clock is pinned so that nothing the loaders derive from the date can vary between runs.
    /// </summary>
    private HeadlessHost Host() =>
        new(data.Path, now: new DateTime(2026, 3, 10, 8, 0, 0, DateTimeKind.Utc), contentRoot: content.Path);

    /// <summary>
    /// The Name cell repeats the table's own name, so a lookup that lands in the wrong table shows
    /// up in the value. The closing commas matter, as the last cell of a line is not stored.
    /// </summary>
    private void Table(string name, string rowKey) => content.Write($"Data/{name}.txt", $"{name}\nID,Name,\n{rowKey},{name},");

    [Theory]
    [InlineData("Bubble")]
    [InlineData("Audio")]
    [InlineData("SystemConfig")]
    [InlineData("Signin_3")]
    [InlineData("Signin")]
    [InlineData("zhuanpanGG")]
    [InlineData("hua6")]
    [InlineData("LanguageStyle_Simplified_Chinese")]
    public void A_table_is_found_by_the_name_it_was_loaded_from(string name)
    {
        Table(name, "row");
        using var host = Host();
        var manager = DataManager.Instance;
        manager.LocalStaticLoadDataAudio();
        manager.LocalStaticLoadData();

        Assert.Equal(name, manager.GetTable(name)["row"]["Name"]);
        Assert.Equal(name, manager.GetCell(name, "row", "Name"));
    }

    [Fact]
    public void A_table_loaded_again_later_is_the_one_found()
    {
        Table("LanguageStyle_English", "row");
        using var host = Host();
        var manager = DataManager.Instance;

        // Only this one table is loaded, without the bulk loader, and GetTable must return that
        // very instance.
        manager.dDataLanguageStyle = manager.LoadData("Data/", "LanguageStyle_English", false, "");

        Assert.Same(manager.dDataLanguageStyle, manager.GetTable("LanguageStyle_English"));
    }

    [Fact]
    public void Typed_cells_parse_as_decimal_numbers()
    {
        // The row covers a negative whole number and a decimal point; 1.5 is exact in binary, so
        // plain equality works.
        content.Write("Data/Bubble.txt", "bubbles\nID,type,img,scale,\nA,1,-3,1.5,\n");
        using var host = Host();
        var manager = DataManager.Instance;
        manager.LocalStaticLoadData();

        Assert.Equal(1, manager.GetCellI("Bubble", "A", "type"));
        Assert.Equal(-3, manager.GetCellI("Bubble", "A", "img"));
        Assert.Equal(1.5f, manager.GetCellF("Bubble", "A", "scale"));
        Assert.True(manager.HasRow("Bubble", "A"));
        Assert.False(manager.HasRow("Bubble", "Z"));
    }

    /// <summary>
    /// Each case has one part that cannot be found, and the message names the table, row or column
    /// at which the lookup stopped. HasRow, in contrast, answers false for an absent row.
    /// </summary>
    [Theory]
    [InlineData("Bubble", "Z", "type", "Table 'Bubble' has no row 'Z'.")]
    [InlineData("Bubble", "A", "down", "Table 'Bubble', row 'A' has no column 'down'.")]
    [InlineData("Nope", "A", "type", "There is no table named 'Nope'.")]
    public void An_absent_row_column_or_table_is_named_in_the_error(string table, string row, string column, string message)
    {
        content.Write("Data/Bubble.txt", "bubbles\nID,type,\nA,1,\n");
        using var host = Host();
        DataManager.Instance.LocalStaticLoadData();

        var error = Assert.Throws<KeyNotFoundException>(() => DataManager.Instance.GetCell(table, row, column));
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// Loading accepts "blue", since cells are kept as text; the failure comes only when a typed
    /// read tries to parse it.
    /// </summary>
    [Fact]
    public void A_cell_that_is_not_a_number_is_named_in_the_error()
    {
        content.Write("Data/Bubble.txt", "bubbles\nID,type,\nA,blue,\n");
        using var host = Host();
        DataManager.Instance.LocalStaticLoadData();

        var whole = Assert.Throws<FormatException>(() => DataManager.Instance.GetCellI("Bubble", "A", "type"));
        Assert.Equal("Table 'Bubble', row 'A', column 'type': 'blue' is not a whole number.", whole.Message);
        Assert.Throws<FormatException>(() => DataManager.Instance.GetCellF("Bubble", "A", "type"));
    }
}
