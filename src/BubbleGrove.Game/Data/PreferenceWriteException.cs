namespace BubbleGrove.Game.Data;

/// <summary>The player store refused a write (disk full, read-only file, locked by another program).</summary>
public sealed class PreferenceWriteException(Exception inner) : IOException("Could not store preference value", inner);
