/*
 * Publishes a RemoveController through a static scene slot, and declares the removal and score
 * entry points on it and on BubbleObj.
 */
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

public sealed partial class RemoveController : Component
{
    private static readonly SceneSlot<RemoveController> instance = new();

    /// <summary>
    /// Only this class can assign it, and it may be null, so check before use.
    /// </summary>
    public static RemoveController? Instance { get => instance.Value; private set => instance.Value = value; }

    public bool bBoss3Change;

    public void CheckRemove(GameObject bubble, string mkey) { }
}

public sealed partial class BubbleObj
{
    public void RemoveBubble(bool isFallBubble, float delaytime, bool bskill, bool bboss3Kill) { }

    public void AddScore(int score) { }
}
