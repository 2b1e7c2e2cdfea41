using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Receives the finger going up after a press it took.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
