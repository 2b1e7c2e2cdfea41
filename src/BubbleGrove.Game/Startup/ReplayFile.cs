/*
 * Saves one attempt to disk and loads it back, so ReplayCheck can play it again and compare the
 * outcome with Result. Write goes through WriteTo, which puts the fields down in one fixed order
 * between an opening and a closing marker; Read takes them back in that same order and builds the
 * object only after the closing marker has been seen. Nothing in the stream names a field, so
 * WriteTo and Read must change together.
 */
using System.IO.Compression;
using System.Text;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// One recorded attempt at a level: the build and level it was played on, the seed and clock it
/// began with, the player's stored values at its start, every frame's input and what it ended
/// with. Kept gzipped; a few KB an attempt.
/// </summary>
public sealed class ReplayFile
{
    private static readonly byte[] Magic = "BGRP"u8.ToArray();
    /// <summary>
    /// Read accepts only this exact value, so a change to the field order or types needs a new
    /// number here.
    /// </summary>
    private const byte Version = 1;
    private static readonly byte[] EndMark = "END!"u8.ToArray();

    public string Build { get; init; } = "";
    public string LevelHash { get; init; } = "";
    public int Level { get; init; }
    /// <summary>
    /// When this is empty, ReplayCheck.Verify gives its host a null level folder.
    /// </summary>
    public string LevelDir { get; init; } = "";
    public int Seed { get; init; }
    public DateTime StartUtc { get; init; }
    public List<(string Key, int Slot, object Value)> Store { get; init; } = new();
    public InputTape Tape { get; init; } = new();
    /// <summary>
    /// Settable after construction, unlike the other properties, so the outcome can be filled in
    /// once the attempt is over.
    /// </summary>
    public AttemptSummary Result { get; set; } = new(0, 0, "");

    public void Write(string path)
    {
        var tmp = path + ".tmp";
        try
        {
            WriteTo(tmp);
            // WriteTo has closed its streams by now, so the temporary file is complete; moving it
            // last means a failed write leaves an earlier replay at this path untouched.
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            // A write cut short (a full disk, say) leaves no half file behind to pile up.
            try { File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    private void WriteTo(string tmp)
    {
        using (var file = File.Create(tmp))
        using (var gz = new GZipStream(file, CompressionLevel.SmallestSize))
        using (var w = new BinaryWriter(gz, Encoding.UTF8))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(Build);
            w.Write(LevelHash);
            w.Write(Level);
            w.Write(LevelDir);
            w.Write(Seed);
            // Only the ticks are kept, not the kind; Read marks them as UTC, so StartUtc must
            // already be UTC.
            w.Write(StartUtc.Ticks);
            w.Write(Store.Count);
            foreach (var (key, slot, value) in Store)
            {
                w.Write(key);
                // One byte holds the slot, so it must lie in 0 to 255.
                w.Write((byte)slot);
                // Tag 1 marks a long and tag 2 text. Any other type is stored as its text: an int
                // 5 comes back from Read as the string "5".
                if (value is long l) { w.Write((byte)1); w.Write(l); }
                else { w.Write((byte)2); w.Write(value.ToString() ?? ""); }
            }
            Tape.Write(w);
            w.Write(Result.Score);
            w.Write(Result.ShotsLeft);
            w.Write(Result.Board);
            w.Write(EndMark);
        }
    }

    /// <summary>Reads a replay; anything that is not a whole replay throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static ReplayFile Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var gz = new GZipStream(file, CompressionMode.Decompress);
            using var r = new BinaryReader(gz, Encoding.UTF8);
            // ReadBytes returns a shorter array at the end of the stream instead of throwing, so
            // an empty or tiny file fails this comparison too.
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("it is not a replay of this game");
            var version = r.ReadByte();
            if (version != Version) throw new InvalidDataException($"its format {version} is not known");
            var build = r.ReadString();
            var levelHash = r.ReadString();
            var level = r.ReadInt32();
            var levelDir = r.ReadString();
            var seed = r.ReadInt32();
            var ticks = r.ReadInt64();
            // The DateTime constructor below would throw ArgumentOutOfRangeException for such
            // ticks.
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) throw new InvalidDataException("its start time is damaged");
            var n = r.ReadInt32();
            // Checked before the list reserves room for n entries, so a damaged count cannot
            // demand a huge allocation.
            if (n < 0 || n > 1_000_000) throw new InvalidDataException("its stored values are damaged");
            var store = new List<(string, int, object)>(n);
            for (var i = 0; i < n; i++)
            {
                var key = r.ReadString();
                var slot = r.ReadByte();
                object value = r.ReadByte() switch
                {
                    1 => r.ReadInt64(),
                    2 => r.ReadString(),
                    _ => throw new InvalidDataException("its stored values are damaged"),
                };
                store.Add((key, slot, value));
            }
            InputTape tape;
            try
            {
                tape = InputTape.Read(r);
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException($"its input is damaged ({e.Message})");
            }
            // Arguments are evaluated left to right, which matches the written order: score, shots
            // left, board.
            var result = new AttemptSummary(r.ReadInt32(), r.ReadInt32(), r.ReadString());
            if (!r.ReadBytes(EndMark.Length).AsSpan().SequenceEqual(EndMark)) throw new InvalidDataException("it is cut short");
            return new ReplayFile
            {
                Build = build, LevelHash = levelHash, Level = level, LevelDir = levelDir, Seed = seed,
                StartUtc = new DateTime(ticks, DateTimeKind.Utc), Store = store, Tape = tape, Result = result,
            };
        }
        catch (EndOfStreamException) { throw new InvalidDataException("it is cut short"); }
        catch (InvalidDataException e) when (!e.Message.StartsWith("it ", StringComparison.Ordinal))
        {
            // The gzip layer's own complaint: the file is not one of ours at all.
            throw new InvalidDataException("it is not a replay of this game");
        }
    }
}
