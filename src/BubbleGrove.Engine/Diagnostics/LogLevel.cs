using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Diagnostics;

/// <summary>
/// Kind of a log line. Info lines (the game's own notes: analytics, remote-log and debugging
/// lines, expected absences) go to the log file only; notices (for the person running the game),
/// warnings and errors go to the console as well.
/// </summary>
public enum LogLevel { Info, Warning, Error, Notice }
