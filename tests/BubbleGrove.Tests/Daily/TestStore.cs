using BubbleGrove.Game.Platform;

namespace BubbleGrove.Tests.Daily;

/// <summary>A store that sells everything and completes each purchase at once.</summary>
public sealed class TestStore : IStore
{
    public bool IsAvailable(string product) => true;

    public void Purchase(string product) => PurchaseCompleted?.Invoke(product);

    public event Action<string>? PurchaseCompleted;
    public event Action<string>? PurchaseFailed { add { } remove { } }
}
