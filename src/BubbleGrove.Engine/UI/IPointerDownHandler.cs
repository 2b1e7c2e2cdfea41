using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Receives the finger going down over it (or over a child that does not handle it).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
