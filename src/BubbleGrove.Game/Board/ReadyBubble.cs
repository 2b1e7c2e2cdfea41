using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The shooter component of the loaded bubble. It reads the finger while enabled; a release
/// on the swap control swaps the queue.
/// </summary>
public sealed class ReadyBubble : Component
{
    /// <summary>Name of the swap control object under the shooter assembly.</summary>
    public const string SwapControlName = "ChangeBubbleBtn";

    /// <summary>True once this bubble is the loaded one.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Marks the bubble loaded.</summary>
    public void Ready() => IsLoaded = true;

    protected override void OnDisable() => IsLoaded = false;

    protected override void Update()
    {
        if (!Input.GetMouseButtonUp(0)) return;
        var board = BubbleSpawner.Instance;
        var scroll = MapMoveSpawner.Instance;
        if (board == null || board.ready_1 != gameObject || board.isReadyMove || board.gameMove) return;
        if (scroll != null && !scroll.isMoveEnd) return;
        if (scroll?.TouchChecker(Input.mousePosition)?.name == SwapControlName) board.ChangeBubble();
    }
}
