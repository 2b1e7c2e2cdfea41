namespace BubbleGrove.Engine.Core;

/// <summary>
/// A process-wide manager, created on first use and kept for the life of the game. The instance
/// is scoped to the current host so each test starts with fresh managers.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    /// <summary>The manager of the current host, created on first use.</summary>
    public static T Instance => GameHost.Current.GetSingleton<T>();

    /// <summary>True once the current host created this manager.</summary>
    public static bool Exists => GameHost.CurrentOrNull?.HasSingleton<T>() ?? false;
}
