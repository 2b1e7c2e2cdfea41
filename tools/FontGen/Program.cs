using System.Diagnostics;
using System.Globalization;
using System.Text;

// Writes the font subsets under content/Font/ that hold exactly the characters the language
// tables use, so the game ships a few hundred kilobytes instead of the full CJK collections.
// Needs hb-subset (Debian: libharfbuzz-bin) and the system's Noto fonts (fonts-noto-cjk,
// fonts-noto-core). Run it again after changing content/Data/Language*.txt.

var root = FindContent();
var columns = ReadColumns(Path.Combine(root, "Data", "Language.txt"), Path.Combine(root, "Data", "LanguageLogin.txt"));
// The choosers show each language's name in itself, drawn with that language's face.
foreach (var line in File.ReadAllLines(Path.Combine(root, "Data", "LanguageNames.txt"), Encoding.UTF8).Skip(2))
{
    var cells = line.Split(',');
    if (cells.Length < 2) continue;
    if (!columns.TryGetValue(cells[0], out var list)) columns[cells[0]] = list = new List<string>();
    list.Add(cells[1]);
}

// Punctuation a text edit is likely to bring, kept so a small change needs no new subset.
const string CjkExtra = "！？。、，：；（）「」『』…・～ー　";

// The whole Thai block (86 letters): the shaper splits SARA AM into NIKHAHIT and SARA AA through
// the character map, so letters the tables never name are still drawn.
var thaiBlock = string.Concat(Enumerable.Range(0x0E01, 0x0E5B - 0x0E01 + 1).Select(c => (char)c));

const string Cjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-{0}.ttc";
const string Thai = "/usr/share/fonts/truetype/noto/NotoSansThai-{0}.ttf";
var subsets = new (string name, string source, int face, string[] columns, string extra)[]
{
    ("NotoSansSC", Cjk, 2, ["Simplified_Chinese", "Korean"], CjkExtra),
    ("NotoSansTC", Cjk, 3, ["Traditional_Chinese"], CjkExtra),
    ("NotoSansJP", Cjk, 0, ["Japanese"], CjkExtra),
    ("NotoSansThai", Thai, 0, ["Thai"], thaiBlock),
};

var failed = false;
foreach (var (name, source, face, cols, extra) in subsets)
{
    var chars = new SortedSet<int>();
    foreach (var c in cols)
        foreach (var text in columns.GetValueOrDefault(c, []))
            AddRunes(chars, text);
    AddRunes(chars, extra);
    foreach (var weight in new[] { "Regular", "Bold" })
    {
        var src = string.Format(CultureInfo.InvariantCulture, source, weight);
        if (!File.Exists(src))
        {
            Console.Error.WriteLine($"FontGen: {src} is missing (install fonts-noto-cjk and fonts-noto-core).");
            failed = true;
            continue;
        }
        var output = Path.Combine(root, "Font", $"{name}-{weight}" + Path.GetExtension(src).Replace(".ttc", ".otf"));
        var unicodes = Path.GetTempFileName();
        File.WriteAllText(unicodes, string.Join(",", chars.Select(c => c.ToString("X4", CultureInfo.InvariantCulture))));
        var ok = Run("hb-subset", $"--face-index={face} --unicodes-file={unicodes} --no-hinting --desubroutinize --name-IDs=0,1,2,3,4,5,6,13,14 --output-file=\"{output}\" \"{src}\"");
        File.Delete(unicodes);
        if (!ok) { failed = true; continue; }
        Console.WriteLine($"{Path.GetFileName(output)}: {chars.Count} characters, {new FileInfo(output).Length / 1024} KB");
    }
}
return failed ? 1 : 0;

// Every character above ASCII: Latin, Cyrillic and the digits come from Noto Sans, which the game tries first.
static void AddRunes(SortedSet<int> into, string text)
{
    foreach (var r in text.EnumerateRunes())
        if (r.Value > 0x7F && r.Value != 0xA0) into.Add(r.Value);
}

static Dictionary<string, List<string>> ReadColumns(params string[] files)
{
    var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
    foreach (var file in files)
    {
        var lines = File.ReadAllText(file, Encoding.UTF8).Split('\n');
        if (lines.Length < 2) continue;
        var names = lines[1].TrimEnd('\r').Split('|');
        foreach (var line in lines.Skip(2))
        {
            var cells = line.TrimEnd('\r').Split('|');
            for (var i = 1; i < cells.Length && i < names.Length; i++)
            {
                if (!result.TryGetValue(names[i], out var list)) result[names[i]] = list = new List<string>();
                list.Add(cells[i]);
            }
        }
    }
    return result;
}

static bool Run(string tool, string args)
{
    try
    {
        using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode == 0) return true;
        Console.Error.WriteLine($"FontGen: {tool} failed: {err.Trim()}");
    }
    catch (System.ComponentModel.Win32Exception)
    {
        Console.Error.WriteLine($"FontGen: {tool} was not found (install libharfbuzz-bin).");
    }
    return false;
}

static string FindContent()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) return Path.Combine(dir.FullName, "content");
    throw new DirectoryNotFoundException("BubbleGrove.slnx not found above the tool.");
}
