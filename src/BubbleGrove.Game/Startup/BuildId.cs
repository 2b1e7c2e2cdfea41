using System.Security.Cryptography;
using System.Text;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// Names the build that plays: the module ids of the game and engine assemblies (the same source
/// compiled the same way gives the same id) and a digest of a level's file and the bubble table.
/// </summary>
public static class BuildId
{
    /// <summary>The id of the running build.</summary>
    public static string Current { get; } = Make();

    private static string Make()
    {
        var ids = typeof(BuildId).Assembly.ManifestModule.ModuleVersionId + "/" + typeof(GameHost).Assembly.ManifestModule.ModuleVersionId;
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(ids)))[..12].ToLowerInvariant();
    }

    /// <summary>A digest of level <paramref name="level"/>'s file and the bubble table as the host reads them.</summary>
    public static string LevelContent(GameHost host, int level)
    {
        var text = (host.Content.LoadText("Data/level/" + Board.LevelManager.LevelFileName(level)) ?? "")
                   + "\n" + (host.Content.LoadText("Data/Bubble") ?? "");
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..12].ToLowerInvariant();
    }
}
