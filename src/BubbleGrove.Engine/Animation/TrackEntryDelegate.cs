using BubbleGrove.Engine.Diagnostics;

namespace BubbleGrove.Engine.Animation;

/// <summary>A handler of a track entry's start, end or completion.</summary>
public delegate void TrackEntryDelegate(TrackEntry entry);
