using System.Globalization;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>The task counters the level adds to, kept by the player record.</summary>
internal static class FlowTasks
{
    /// <summary>Adds to a daily counter ("PassLevelCount" keeps the day's best instead).</summary>
    public static void SetPassTask(string sType, int iCount) => UserManager.Instance.SetPassTask(sType, iCount);

    /// <summary>Adds to a lasting counter.</summary>
    public static void SetPassTask1(string sType, int iCount) => UserManager.Instance.SetPassTask1(sType, iCount);
}
