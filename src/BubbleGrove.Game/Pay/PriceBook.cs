using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Pay;

/// <summary>
/// The prices of the in-game purchases, read from the static tables and checked once at start-up:
/// a missing row or a cell that is not a whole number of at least 0 is reported with its file and
/// line, and the offer that needs it is not shown (its price answers null).
/// </summary>
public sealed class PriceBook : Singleton<PriceBook>
{
    /// <summary>One booster pack row: how it is paid (1 gems, 2 gold, else a store product) and the prices of 1, 3 and 9.</summary>
    public sealed record Pack(int buyType, int numb1, int numb3, int numb9)
    {
        /// <summary>The price of <paramref name="count"/> (1, 3 or 9) boosters.</summary>
        public int PriceOf(int count) => count switch { 1 => numb1, 3 => numb3, _ => numb9 };
    }

    /// <summary>Booster pack counts offered, in order.</summary>
    public static readonly int[] PackSizes = [1, 3, 9];

    private readonly Dictionary<string, int> gemPrices = new(StringComparer.Ordinal);
    private readonly Dictionary<(string table, int booster), Pack> packs = new();
    private readonly HashSet<string> purchaseItems = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();
    private bool checkedOnce;

    /// <summary>Every fault found, as "file:line: what".</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            EnsureChecked();
            return problems;
        }
    }

    /// <summary>The gem price in column "V" of a system configuration row ("GameSkill4", "Gang1"), or null when broken.</summary>
    public int? GemPrice(string row)
    {
        EnsureChecked();
        return gemPrices.TryGetValue(row, out var p) ? p : null;
    }

    /// <summary>The pack prices of booster b in the price list of this edition, or null when broken.</summary>
    public Pack? PackOf(int b)
    {
        EnsureChecked();
        return packs.TryGetValue((PackTable, b), out var p) ? p : null;
    }

    /// <summary>Whether the purchase table lists an item ("GameSkill4").</summary>
    public bool HasPurchaseItem(string row)
    {
        EnsureChecked();
        return purchaseItems.Contains(row);
    }

    /// <summary>The booster price list of the running edition.</summary>
    public static string PackTable => GameEdition.China ? "SkillPriceChina" : "SkillPrice";

    /// <summary>Reads and checks every price (again); logs each fault as an error.</summary>
    public void Check()
    {
        checkedOnce = true;
        gemPrices.Clear();
        packs.Clear();
        purchaseItems.Clear();
        problems.Clear();
        var dm = DataManager.Instance;
        foreach (var row in new[] { "BuyBubble1", "GameSkill4", "GameSkill5", "GameSkill6", "Gang1", "Gang2", "Gang3", "Gang4" })
            if (ReadInts("SystemConfig", dm.dDataSystemConfig, row, ["V"]) is [var v]) gemPrices[row] = v;
        foreach (var (name, table) in new[] { ("SkillPriceChina", dm.dDataSkillPriceChina), ("SkillPrice", dm.dDataSkillPrice) })
            for (var b = 0; b < PayManager.BoosterCount; b++)
                if (ReadInts(name, table, b.ToString(CultureInfo.InvariantCulture), ["buyType", "numb1", "numb3", "numb9"]) is [var t, var p1, var p3, var p9])
                    packs[(name, b)] = new Pack(t, p1, p3, p9);
        for (var b = 4; b <= 6; b++)
        {
            var row = "GameSkill" + b;
            if (dm.dDataChinaPay.ContainsKey(row)) purchaseItems.Add(row);
            else Report("ChinaPay", row, "row \"" + row + "\" is missing");
        }
        foreach (var p in problems) Debug.LogError("Price table: " + p);
    }

    private void EnsureChecked()
    {
        if (!checkedOnce) Check();
    }

    private int[]? ReadInts(string file, Dictionary<string, Dictionary<string, string>> table, string row, string[] columns)
    {
        if (!table.TryGetValue(row, out var cells))
        {
            Report(file, row, "row \"" + row + "\" is missing");
            return null;
        }
        var values = new int[columns.Length];
        for (var i = 0; i < columns.Length; i++)
        {
            if (!cells.TryGetValue(columns[i], out var text)
                || !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
            {
                Report(file, row, "row \"" + row + "\" column \"" + columns[i] + "\" is \"" + (text ?? "") + "\", not a whole number of at least 0");
                return null;
            }
        }
        return values;
    }

    private void Report(string file, string row, string what)
    {
        var path = "Data/" + file + ".txt";
        problems.Add(path + ":" + LineOf(file, row) + ": " + what);
    }

    // The line of a row in the shipped text, or the line after the last one when the row is missing.
    private static int LineOf(string file, string row)
    {
        var text = GameHost.Current.Content.LoadText("Data/" + file) ?? "";
        var lines = text.Split('\n');
        for (var i = 2; i < lines.Length; i++)
            if (lines[i].Split(',')[0] == row) return i + 1;
        return lines.Length + (text.EndsWith('\n') ? 0 : 1);
    }
}
