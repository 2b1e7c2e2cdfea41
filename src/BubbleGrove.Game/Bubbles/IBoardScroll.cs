using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// What the bubbles and the removal ask of the board's camera: follow the moving elf's cell,
/// move the board up after a burst, pan to a burst off screen, and what lies under a touch. The
/// level scene's camera is <see cref="BoardScroll.Current"/>; the board above implements it.
/// </summary>
public interface IBoardScroll
{
    /// <summary>The moving elf's cell, which the camera keeps in view.</summary>
    int BubbleFlyObjrow { get; set; }
    int BubbleFlyObjcol { get; set; }

    /// <summary>The camera has stopped moving.</summary>
    bool isMoveEnd { get; }

    /// <summary>Seconds the next move waits.</summary>
    float delayTime { get; set; }

    /// <summary>The camera that moves over the board (null: the main camera).</summary>
    Transform? cameraTransform { get; }

    /// <summary>The camera may let the fall check run again.</summary>
    event Action? FallCheckAllowed;

    /// <summary>Moves the board up to show its lowest bubbles.</summary>
    void MoveLevelUp();

    /// <summary>Pans the camera to a height.</summary>
    void MoveCamera(float posY);

    /// <summary>Seconds the camera takes to reach a height.</summary>
    float GetTime(float y);

    /// <summary>The object under a touch, or null.</summary>
    GameObject? TouchChecker(Vector3 mouseposition);
}
