namespace BubbleGrove.Game.Platform;

/// <summary>The store of this edition: nothing is sold for real money, so every purchase fails at once.</summary>
public sealed class NoStore : IStore
{
    public bool IsAvailable(string product) => false;

    public void Purchase(string product) => PurchaseFailed?.Invoke(product);

    public event Action<string>? PurchaseCompleted { add { } remove { } }

    public event Action<string>? PurchaseFailed;
}
