/*
 * Fills the content folder, given as first argument or found by walking up from the program's
 * folder to the solution file. The folders are made first, because the table writer expects Data
 * to exist. Tables and atlas are written on each run; only the chapter pictures can be narrowed
 * down.
 */
using BubbleGrove.MapGen;

// Writes the map's content: position tables, chapter layouts, chests, the map atlas and the 30
// chapter pictures. Same bytes every run.
var content = args.Length > 0 ? args[0] : FindContent();
// Chapters count from 0 here, so "0,4" paints chapter_0 and chapter_4. A part that is no integer
// makes int.Parse throw before anything is written.
var only = args.Length > 1 ? args[1].Split(',').Select(int.Parse).ToHashSet() : null;
foreach (var sub in new[] { "Data", "configs", "Img/map" }) Directory.CreateDirectory(Path.Combine(content, sub));
Tables.Write(content);
var atlas = new Atlas();
Sprites.AddAll(atlas);
atlas.Write(Path.Combine(content, "Img"), "map");
var folder = Path.Combine(content, "Img", "map");
Directory.CreateDirectory(folder);
for (var c = 0; c < 30; c++)
{
    if (only != null && !only.Contains(c)) continue;
    using var picture = Backgrounds.Paint(c);
    var stem = "chapter_" + c;
    Png.Write(picture, Path.Combine(folder, stem + ".png"));
    File.WriteAllText(Path.Combine(folder, stem + ".atlas.json"),
        $"{{\n  \"texture\": \"{stem}.png\",\n  \"sprites\": [\n    {{ \"name\": \"Img/map/{stem}\", \"x\": 0, \"y\": 0, \"w\": {Backgrounds.Width}, \"h\": {Backgrounds.Height} }}\n  ]\n}}\n");
}
Console.WriteLine("map content written to " + content);
return 0;

static string FindContent()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) return Path.Combine(dir.FullName, "content");
    throw new DirectoryNotFoundException("content/ not found above " + AppContext.BaseDirectory);
}
