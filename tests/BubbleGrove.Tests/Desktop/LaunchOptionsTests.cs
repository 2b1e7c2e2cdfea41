/*
 * Fixes which command lines LaunchOptions.Parse accepts and how it refuses the others. The tests
 * hand it argument arrays and look only at the returned options or at the UsageException, so no
 * game or host is started. Several cases use Unix paths such as /etc/passwd and depend on these
 * existing, or not existing, on the machine.
 */
using BubbleGrove.Desktop;

namespace BubbleGrove.Tests.Desktop;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // GetTempFileName also creates the file, which is needed because Parse refuses a --script
        // path that does not exist.
        var script = Path.GetTempFileName();
        try
        {
            // The value -7 starts with a dash and is still taken as the seed, while a following
            // option name is not taken as a value: see the "--data-dir", "--seed" case below.
            var o = LaunchOptions.Parse([
                "--level", "3", "--data-dir", "save", "--seed", "-7", "--frames", "90", "--screenshot", "/tmp/a.png",
                "--script", script, "--language", "de", "--size", "540x960", "--render-test", "--panel", "Lose",
            ]);
            Assert.Equal("Lose", o.Panel);
            Assert.Equal(3, o.Level);
            // A relative data folder comes back as a full path, resolved against the current
            // directory.
            Assert.Equal(Path.GetFullPath("save"), o.DataDir);
            Assert.Equal(-7, o.Seed);
            Assert.Equal(90, o.Frames);
            Assert.Equal("/tmp/a.png", o.Screenshot);
            Assert.Equal(script, o.Script);
            Assert.Equal("German", o.Language);
            Assert.Equal((540, 960), o.WindowSize);
            Assert.True(o.RenderTest);
            Assert.False(o.Help);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void Nothing_given_leaves_everything_to_the_defaults()
    {
        var o = LaunchOptions.Parse([]);
        // Null means "not given", which lets a caller tell a missing option from a value that was
        // set.
        Assert.Null(o.Level);
        Assert.Null(o.DataDir);
        Assert.Null(o.Seed);
        Assert.Null(o.Frames);
        Assert.Null(o.Screenshot);
        Assert.Null(o.Language);
        Assert.Null(o.WindowSize);
        Assert.False(o.RenderTest);
    }

    /// <summary>
    /// Both rows must give the same options. The first also shows that the size may be split by a
    /// capital X.
    /// </summary>
    [Theory]
    [InlineData("--level=12", "--lang=fr", "--size=180X320")]
    [InlineData("--level", "12", "--lang", "fr", "--size", "180x320")]
    public void Values_may_follow_an_equals_sign_and_lang_is_short_for_language(params string[] args)
    {
        var o = LaunchOptions.Parse(args);
        Assert.Equal(12, o.Level);
        Assert.Equal("French", o.Language);
        Assert.Equal((180, 320), o.WindowSize);
    }

    /// <summary>
    /// Case is ignored, and a code may be written with a dash or an underscore; the result is the
    /// column name whichever form was given.
    /// </summary>
    [Theory]
    [InlineData("zh-tw", "Traditional_Chinese")]
    [InlineData("zh_CN", "Simplified_Chinese")]
    [InlineData("Thai", "Thai")]
    [InlineData("PT", "Portuguese")]
    public void A_language_is_a_short_code_or_a_column_name_in_any_case(string code, string column) =>
        Assert.Equal(column, LaunchOptions.Parse(["--language", code]).Language);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string arg) => Assert.True(LaunchOptions.Parse([arg]).Help);

    /// <summary>
    /// The first string is a fragment of the expected message, the rest is the command line.
    /// 2147483647 still fits an int, so that row tests the upper limit of 99999 and not a parse
    /// failure. The panel values "12" and "TipWin,Lose" are refused although a plain Enum.TryParse
    /// lets numbers and comma lists through. --chapter depends on --map, and giving --level does
    /// not replace it.
    /// </summary>
    [Theory]
    [InlineData("unknown option", "--fullscreen")]
    [InlineData("unknown option", "level")]
    [InlineData("needs a value", "--level")]
    [InlineData("needs a value", "--data-dir", "--seed", "3")]
    [InlineData("at least 1", "--level", "0")]
    [InlineData("a level from 1 to 99999", "--level", "2147483647")]
    [InlineData("at least 1", "--frames", "ninety")]
    [InlineData("whole number", "--seed", "1.5")]
    [InlineData("WIDTHxHEIGHT", "--size", "720")]
    [InlineData("WIDTHxHEIGHT", "--size", "100x100")]
    [InlineData("WIDTHxHEIGHT", "--size", "-720x1280")]
    [InlineData("language codes zh-CN, en, fr, de, ja, ko, es, pt, ru, th, zh-TW, not ' '", "--language", " ")]
    [InlineData("language codes zh-CN, en, fr, de, ja, ko, es, pt, ru, th, zh-TW, not 'it'", "--language", "it")]
    [InlineData("not found", "--script", "/no/such/script.txt")]
    [InlineData("not found", "--level-dir", "/no/such/levels")]
    [InlineData("is a folder, not a file", "--script", "/")]
    [InlineData("is a file, not a folder", "--level-dir", "/etc/passwd")]
    [InlineData("file name, not the folder", "--screenshot", "/")]
    [InlineData("panel kind", "--panel", "Shop")]
    [InlineData("panel kind", "--panel", "12")]
    [InlineData("panel kind", "--panel", "TipWin,Lose")]
    [InlineData("needs --level", "--panel", "TipWin")]
    [InlineData("needs --map", "--chapter", "5")]
    [InlineData("needs --map", "--level", "3", "--chapter", "5")]
    [InlineData("needs a value", "--data-dir=")]
    [InlineData("folder path", "--data-dir", "a\0b")]
    public void Bad_command_lines_are_refused_with_a_reason(string reason, params string[] args)
    {
        // Assert.Throws wants exactly this type, so another exception escaping from Parse, say an
        // ArgumentException for the null character in a path, fails the test.
        var e = Assert.Throws<UsageException>(() => LaunchOptions.Parse(args));
        Assert.Contains(reason, e.Message);
    }
}
