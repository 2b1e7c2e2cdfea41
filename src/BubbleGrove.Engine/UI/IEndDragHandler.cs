using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Told when the finger is lifted at the end of a drag.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
