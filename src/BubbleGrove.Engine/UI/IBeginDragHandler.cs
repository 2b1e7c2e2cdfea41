using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Told when a press has moved far enough to become a drag.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
