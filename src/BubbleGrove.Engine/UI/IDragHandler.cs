using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Receives every move of the pointer during a drag.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }
