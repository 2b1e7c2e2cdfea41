/*
 * Guards the shipped map content in two ways. One test runs the map generator as a separate
 * process into a temporary folder and compares its files with the shipped ones byte by byte. The
 * other looks only at the shipped chapter pictures: their presence, total size, difference from
 * one another and loading through ContentStore.
 */
using System.Diagnostics;
using BubbleGrove.Engine.Content;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Content;

/// <summary>The map generator writes the shipped map content again, byte for byte, and that content is whole.</summary>
public class MapContentTests
{
    private static readonly string Root = ContentStore.FindDefaultRoot();

    [Fact]
    public void The_map_generator_writes_the_shipped_tables_atlas_and_chapter_pictures_again()
    {
        using var outDir = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The generator is started from the test's own output folder, so MapGen.dll must be there.
        // Only chapters 0, 17 and 29 are drawn, and the file list below names the same three.
        foreach (var a in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "MapGen.dll"), outDir.Path, "0,17,29" }) start.ArgumentList.Add(a);
        using (var p = Process.Start(start)!)
        {
            p.StandardOutput.ReadToEnd();
            var err = p.StandardError.ReadToEnd();
            Assert.True(p.WaitForExit(120_000));
            Assert.True(p.ExitCode == 0, err);
        }
        string[] files =
        [
            "Data/MapBtnConfig.txt", "Data/MapBtnConfig_min.txt", "Data/MapReward.txt", "configs/MapNewLevelPosConfigs.json",
            "Img/map.png", "Img/map.atlas.json", "Img/map/chapter_0.png", "Img/map/chapter_17.png", "Img/map/chapter_29.png",
        ];
        foreach (var f in files)
            Assert.True(File.ReadAllBytes(Path.Combine(Root, f)).AsSpan().SequenceEqual(File.ReadAllBytes(outDir[f])), $"{f} differs from what the generator writes");
    }

    [Fact]
    public void Every_chapter_has_its_own_picture_and_all_of_them_stay_small()
    {
        var pictures = Enumerable.Range(0, 30).Select(c => Path.Combine(Root, "Img/map/chapter_" + c + ".png")).ToList();
        Assert.All(pictures, p => Assert.True(File.Exists(p), p));
        var sizes = pictures.Select(p => new FileInfo(p).Length).ToList();
        // The limits are for the sum of the 30 files, not for each picture.
        Assert.InRange(sizes.Sum(), 1_000_000, 8_000_000);
        // Equal files have equal hashes, so one picture copied to two chapters would leave 29
        // distinct values.
        var distinct = pictures.Select(p => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p)))).Distinct().Count();
        Assert.Equal(30, distinct);
        var store = new ContentStore(Root);
        Assert.All(Enumerable.Range(0, 30), c => Assert.NotNull(store.LoadSprite("Img/map/chapter_" + c)));
    }
}
