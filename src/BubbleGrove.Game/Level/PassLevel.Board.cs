using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Level;

/// <summary>What the board tells the level flow while a shot resolves: bursts, shots won or lost, elves, reactions.</summary>
public sealed partial class PassLevel
{
    /// <summary>Bubbles burst in this level.</summary>
    public int iKillBubble;

    /// <summary>Elves handed over by bursts in this level.</summary>
    public int iElfCollected;

    /// <summary>Character reactions requested so far (name and flag), for the character to play.</summary>
    public readonly List<(string name, bool flag)> reactions = new();

    /// <summary>Fill bubbles burst (the bubble and the bucket it feeds).</summary>
    public readonly List<int> tianChongIndexes = new();

    public void GirlAni_happy2(bool b) => reactions.Add((nameof(GirlAni_happy2), b));

    public void GirlAni_fault(bool b) => reactions.Add((nameof(GirlAni_fault), b));

    public void GirlAni_lively1(bool b) => reactions.Add((nameof(GirlAni_lively1), b));

    /// <summary>One more bubble burst in this level.</summary>
    public void SaveKillBubble() => iKillBubble++;

    /// <summary>Three shots more.</summary>
    public void AddBushu(GameObject? obj) => LevelManager.Instance.iBubbleCount += 3;

    /// <summary>Three shots fewer, never below 0.</summary>
    public void UseBushu(GameObject? obj) => LevelManager.Instance.iBubbleCount = Math.Max(0, LevelManager.Instance.iBubbleCount - 3);

    /// <summary>A fill bubble burst and charges bucket gauge <paramref name="index"/>.</summary>
    public void playTianChong(GameObject? obj, int index) => tianChongIndexes.Add(index);

    /// <summary>A freed elf flies off to be counted.</summary>
    public void CreateFlyBubbleObj(GameObject? obj, int attributes) => iElfCollected += attributes == 101 ? 2 : 1;
}
