using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Receives mouse wheel movement over the object.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
