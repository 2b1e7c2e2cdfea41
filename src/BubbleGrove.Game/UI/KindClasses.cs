using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Which component class the layout of each kind gets. Layouts are plain data, so the class is
/// attached as the layout is built. The panel stack and the screen manager each keep one; the
/// panels' folder fills them (<c>PanelCanvas</c>).
/// </summary>
public sealed class KindClasses<TKind, TBase> where TKind : struct, Enum where TBase : Component
{
    private readonly Dictionary<TKind, Func<GameObject, TBase>> makers = new();

    /// <summary>How many kinds have a class.</summary>
    public int Count => makers.Count;

    /// <summary>Kinds of <paramref name="kind"/> get a <typeparamref name="T"/>.</summary>
    public void Register<T>(TKind kind) where T : TBase, new() => makers[kind] = go => go.AddComponent<T>();

    /// <summary>A maker that sets the component up before it opens (a class serving several kinds).</summary>
    public void Register(TKind kind, Func<GameObject, TBase> make) => makers[kind] = make;

    /// <summary>Whether a kind has a class.</summary>
    public bool Has(TKind kind) => makers.ContainsKey(kind);

    /// <summary>Adds the kind's class to a freshly built layout; null when the kind has none.</summary>
    public TBase? Attach(TKind kind, GameObject go) => makers.TryGetValue(kind, out var make) ? make(go) : null;
}
