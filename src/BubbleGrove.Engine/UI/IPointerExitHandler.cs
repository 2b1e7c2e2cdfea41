using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>Told when the pointer leaves the object and all its children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
