using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Told on the press that may turn into a drag of this object (stops scroll inertia, for example).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }
