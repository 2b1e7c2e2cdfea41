using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Effects;

/// <summary>
/// The named effects of the current game: templates registered by code or read from
/// "Effects/&lt;name&gt;.json" under content/, played as objects that animate and remove themselves.
/// </summary>
public static class EffectLibrary
{
    private static EffectRegistry Registry => GameHost.Current.GetSingleton<EffectRegistry>();

    /// <summary>Adds or replaces a template.</summary>
    public static void Register(EffectTemplate template) => Registry.Register(template);

    /// <summary>True when a template of that name exists.</summary>
    public static bool Has(string name) => Registry.Find(name) != null;

    /// <summary>The template of that name, or null.</summary>
    public static EffectTemplate? Get(string name) => Registry.Find(name);

    /// <summary>
    /// Creates the effect at a world position, under <paramref name="parent"/> when given. It
    /// destroys itself after the template's duration, or after <paramref name="lifetime"/> when
    /// given (its animation stretched to fit); a looping template lives until destroyed. An
    /// unknown name is logged once and gives null.
    /// </summary>
    public static GameObject? Play(string name, Vector3 position, Transform? parent = null, float? lifetime = null)
    {
        var template = Registry.Find(name);
        if (template == null)
        {
            Registry.ReportMissing(name);
            return null;
        }
        var go = new GameObject(name, parent);
        go.transform.position = position;
        var player = go.AddComponent<EffectPlayer>();
        player.Begin(template, lifetime ?? template.duration, !template.loop || lifetime != null);
        return go;
    }
}

/// <summary>The templates of one host: content ones read on first use, code ones on top.</summary>
internal sealed class EffectRegistry
{
    private readonly Dictionary<string, EffectTemplate> templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private bool contentRead;

    public void Register(EffectTemplate t)
    {
        ReadContent();
        templates[t.name] = t;
    }

    public EffectTemplate? Find(string name)
    {
        ReadContent();
        return templates.GetValueOrDefault(name);
    }

    public void ReportMissing(string name)
    {
        if (reported.Add(name)) Debug.LogError($"Effect '{name}' is not defined (no template registered, no Effects/{name}.json).");
    }

    private void ReadContent()
    {
        if (contentRead) return;
        contentRead = true;
        var host = GameHost.Current;
        var dir = Path.Combine(host.Content.Root, "Effects");
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.EnumerateFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                templates[name] = EffectTemplate.Parse(name, File.ReadAllText(file));
            }
            catch (FormatException e)
            {
                Debug.LogError($"Effect file 'Effects/{name}.json' is not usable: {e.Message}");
            }
            catch (IOException e)
            {
                Debug.LogError($"Effect file 'Effects/{name}.json' could not be read: {e.Message}");
            }
        }
    }
}
