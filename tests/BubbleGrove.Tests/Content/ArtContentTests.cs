/*
 * Cross-checks the shipped bubble table with the sprite atlases, both read from the default
 * content folder. The table is parsed once into a static dictionary from row key to column name to
 * cell text, and Cell turns single cells into numbers for the rule checks. Picture checks go
 * through the content store by path, while the atlas check reads the JSON and PNG files itself and
 * then compares its sprite count with the store's.
 */
using System.Buffers.Binary;
using System.Text.Json;
using BubbleGrove.Engine.Content;

namespace BubbleGrove.Tests.Content;

/// <summary>
/// The shipped bubble table and the generated atlases agree: every picture the table asks for
/// exists, the families sit where the board builder looks for them, and every atlas is sound.
/// </summary>
public sealed class ArtContentTests
{
    /// <summary>
    /// Static initialisers run in the order they are written: Store needs Root, and ReadTable needs
    /// Store, so these three fields must keep their order.
    /// </summary>
    private static readonly string Root = ContentStore.FindDefaultRoot();
    private static readonly ContentStore Store = new(Root);
    private static readonly Dictionary<string, Dictionary<string, string>> Table = ReadTable("Data/Bubble");

    // The table format: line 0 is a title, line 1 the column names; per line cell 0 is the key,
    // and the last cell is never stored (rows end with a separator so the last column survives).
    private static Dictionary<string, Dictionary<string, string>> ReadTable(string path)
    {
        // A missing table throws while the class is being initialised, so every test here fails at
        // once rather than running on an empty table.
        var text = Store.LoadText(path) ?? throw new FileNotFoundException(path);
        var lines = text.Split('\n');
        var names = lines[1].Split(',');
        var table = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var line in lines.Skip(2))
        {
            // A text that ends in a newline yields one empty last line, which would otherwise
            // become a row with an empty key.
            if (line.Length == 0) continue;
            var cells = line.Split(',');
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            // For "A,1,2," the split gives four cells, the last one empty; the loop stores cells 1
            // and 2 under names[1] and names[2] and leaves the empty one out.
            for (var i = 1; i < cells.Length - 1; i++) row[names[i]] = cells[i];
            // Add throws on a repeated key, so a duplicate row fails the load instead of silently
            // replacing the earlier one.
            table.Add(cells[0], row);
        }
        return table;
    }

    /// <summary>
    /// Throws on an unknown key or column and on text that is not a whole number, so a test using
    /// it fails without reaching its assertion.
    /// </summary>
    private static int Cell(string key, string column) => int.Parse(Table[key][column]);

    [Fact]
    public void EveryRowHasEveryColumnAsAWholeNumber()
    {
        string[] columns = ["type", "img", "attributes", "belf", "shape", "down"];
        // Collects each bad cell as key.column, so one failing run names all the cells to mend
        // instead of stopping at the first.
        var bad = Table
            .SelectMany(r => columns.Where(c => !r.Value.TryGetValue(c, out var v) || !int.TryParse(v, out _)).Select(c => $"{r.Key}.{c}"))
            .ToList();
        Assert.Empty(bad);
    }

    [Fact]
    public void EveryPictureTheTableNamesIsInTheAtlases()
    {
        // Several rows may name the same picture, so paths are made distinct before the store is
        // asked; a null sprite means that no atlas holds the path.
        var missing = Table
            .Select(r => "Img/bubble/" + r.Value["img"])
            .Distinct()
            .Where(p => Store.LoadSprite(p) == null)
            .ToList();
        Assert.Empty(missing);
    }

    // The board builder re-colours a family member by its type, so each family must hold the
    // five colours in type order inside its picture band.
    [Theory]
    [InlineData(1, "A", "B", "C", "D", "E")]
    [InlineData(6, "A1", "B1", "C1", "D1", "E1")]
    [InlineData(21, "AJ", "BJ", "CJ", "DJ", "EJ")]
    [InlineData(30, "AA", "AB", "AC", "AD", "AE")]
    [InlineData(35, "JA", "JB", "JC", "JD", "JE")]
    public void ColourFamiliesHoldTheFiveColoursInTheirBand(int firstImg, params string[] keys)
    {
        // The type doubles as the offset into the band: for the family starting at 21, CJ is the
        // third key and must have type 3 and picture 21 + 3 - 1 = 23.
        for (var t = 1; t <= 5; t++)
        {
            Assert.Equal(t, Cell(keys[t - 1], "type"));
            Assert.Equal(firstImg + t - 1, Cell(keys[t - 1], "img"));
        }
    }

    [Fact]
    public void NoOtherPlainColourFallsIntoAFamilyBand()
    {
        // First and last picture of each family, both inclusive; the starts must match the
        // firstImg values of the family test above.
        int[][] bands = [[1, 5], [6, 10], [21, 25], [30, 34], [35, 39]];
        string[] members = ["A", "B", "C", "D", "E", "A1", "B1", "C1", "D1", "E1", "AJ", "BJ", "CJ", "DJ", "EJ",
            "AA", "AB", "AC", "AD", "AE", "JA", "JB", "JC", "JD", "JE"];
        // A row outside the families with type 2 and picture 8, say, would be listed, because 8
        // lies in the band 6 to 10 and the builder would take it for a family member.
        var strays = Table
            .Where(r => !members.Contains(r.Key))
            .Where(r => Cell(r.Key, "type") is >= 1 and <= 5)
            .Where(r => bands.Any(b => Cell(r.Key, "img") >= b[0] && Cell(r.Key, "img") <= b[1]))
            .Select(r => r.Key)
            .ToList();
        Assert.Empty(strays);
    }

    // Codes the rules read from keys they name directly.
    [Theory]
    [InlineData("M", "attributes", 11)]
    [InlineData("L", "attributes", 10)]
    [InlineData("O", "attributes", 13)]
    [InlineData("N", "attributes", 12)]
    [InlineData("BB", "attributes", 20)]
    [InlineData("JZ", "attributes", 14)]
    [InlineData("JL", "attributes", 15)]
    [InlineData("JL", "type", 19)]
    [InlineData("BBB", "attributes", 32)]
    [InlineData("GR", "attributes", 30)]
    [InlineData("HBoss", "belf", 3)]
    [InlineData("HBoss", "shape", 2)]
    [InlineData("H", "type", 8)]
    [InlineData("A1", "attributes", 1)]
    public void NamedKeysCarryTheCodesTheRulesExpect(string key, string column, int value) =>
        Assert.Equal(value, Cell(key, column));

    [Fact]
    public void TheBossFamiliesAreNotPlainColours()
    {
        string[] keys = ["F", "G", "H", "I", "J", "K", "L", "M", "N", "O"];
        // Types 1 to 5 are the plain colours, so anything above 5 keeps these keys out of them;
        // the key is passed along to name the row that fails.
        Assert.All(keys, k => Assert.True(Cell(k, "type") > 5, k));
    }

    [Fact]
    public void EveryBehaviourCodeHasAKind()
    {
        int[] codes = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 20, 30, 31, 32, 100, 101];
        var present = Table.Values.Select(r => int.Parse(r["attributes"])).ToHashSet();
        // The check runs one way: a listed code without a row fails, while a code that is in the
        // table but not in this list passes.
        var missing = codes.Except(present).ToList();
        Assert.Empty(missing);
    }

    // Elves are counted among a group's plain colours, and must not drop into a bucket uncollected.
    [Fact]
    public void ElvesArePlainColoursThatBurstWhenCutLoose()
    {
        var elves = Table.Where(r => r.Value["attributes"] is "100" or "101").Select(r => r.Key).ToList();
        // Assert.All passes on an empty list, so without this line the test would succeed if the
        // table held no elves.
        Assert.NotEmpty(elves);
        Assert.All(elves, k =>
        {
            Assert.InRange(Cell(k, "type"), 1, 5);
            Assert.Equal(1, Cell(k, "down"));
            // The belf cell follows the behaviour code: 1 for code 100 and 2 for code 101.
            Assert.Equal(Cell(k, "attributes") == 100 ? 1 : 2, Cell(k, "belf"));
        });
    }

    [Theory]
    [InlineData("Img/fx/fx_cloud")]
    [InlineData("Img/fx/fx_lian")]
    [InlineData("Img/fx/fx_suo")]
    [InlineData("Img/fx/fx_dost")]
    [InlineData("Img/fx/SubMen_open")]
    [InlineData("Img/fx/SubMen_close")]
    [InlineData("Img/fx/fx_ganran")]
    [InlineData("Img/fx/DownBubble_energy_glow_1")]
    [InlineData("Img/fx/DownBubble_energy_glow_4")]
    [InlineData("Img/fx/fx_tianchong_1")]
    [InlineData("Img/fx/fx_tianchong_4")]
    [InlineData("Img/fx/fx_elfin")]
    [InlineData("Img/fx/fx_bigElf")]
    [InlineData("Img/fx/fx_BossHuangChong")]
    [InlineData("Img/board/background")]
    [InlineData("Img/board/shooter")]
    [InlineData("Img/board/ChangeBubbleBtn")]
    [InlineData("Img/board/guide_dot")]
    [InlineData("Img/ui/play_button")]
    [InlineData("Img/ui/loading_fill")]
    public void OverlayBoardAndStartScreenPicturesExist(string path) => Assert.NotNull(Store.LoadSprite(path));

    [Fact]
    public void StretchablePicturesHaveBordersThatFit()
    {
        foreach (var path in new[] { "Img/ui/play_button", "Img/ui/loading_frame", "Img/ui/loading_fill", "Img/ui/panel" })
        {
            var s = Store.LoadSprite(path)!;
            // A picture with no border at all would pass the two size checks below, so that case
            // is ruled out first.
            Assert.False(s.Border.IsZero, path);
            // Strictly less, so that a middle strip is left between the two borders to be
            // stretched; the next check asks the same of the height.
            Assert.True(s.Border.Left + s.Border.Right < s.Source.W, path);
            Assert.True(s.Border.Top + s.Border.Bottom < s.Source.H, path);
        }
    }

    [Fact]
    public void EveryAtlasParsesWithRectsInsideItsTextureAndUniqueNames()
    {
        var files = Directory.GetFiles(Path.Combine(Root, "Img"), "*.atlas.json", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        // One set serves all the atlases, so a name used in two different files is caught too;
        // sprites are looked up by name alone, without saying which atlas.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var texture = Path.Combine(Path.GetDirectoryName(file)!, doc.RootElement.GetProperty("texture").GetString()!);
            // The size is taken from the image itself, so the rectangles are tested against the
            // real pixels and not against anything the JSON claims.
            var (width, height) = PngSize(texture);
            foreach (var e in doc.RootElement.GetProperty("sprites").EnumerateArray())
            {
                var name = e.GetProperty("name").GetString()!;
                Assert.True(names.Add(name), $"{name} appears twice");
                Assert.StartsWith("Img/", name);
                int x = e.GetProperty("x").GetInt32(), y = e.GetProperty("y").GetInt32();
                int w = e.GetProperty("w").GetInt32(), h = e.GetProperty("h").GetInt32();
                // Right and bottom edges may touch the border: in a texture 256 wide, x = 200 with
                // w = 56 fits and w = 57 does not. Empty rectangles are refused as well.
                Assert.True(x >= 0 && y >= 0 && w > 0 && h > 0 && x + w <= width && y + h <= height, $"{name} lies outside {texture}");
            }
        }
        // Equal counts show that the store indexed as many sprites as the files list, with none
        // dropped on loading.
        Assert.Equal(names.Count, Store.SpritePaths.Count());
    }

    // Width and height from the PNG header (signature, then the IHDR chunk).
    private static (int, int) PngSize(string path)
    {
        // 24 bytes reach just past the height: 8 of signature, 4 of chunk length, the chunk type
        // at 12, the width at 16 and the height at 20. ReadExactly throws if the file is shorter.
        var head = new byte[24];
        using (var f = File.OpenRead(path)) f.ReadExactly(head);
        Assert.Equal(0x89, head[0]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(head, 12, 4));
        // PNG stores its integers with the high byte first, whatever the byte order of the
        // machine.
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
