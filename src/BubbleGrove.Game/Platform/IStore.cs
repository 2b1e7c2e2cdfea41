namespace BubbleGrove.Game.Platform;

/// <summary>
/// What the game asks of a store: whether a product can be bought, a purchase by the product's
/// store name, and the completed and failed events carrying that name.
/// </summary>
public interface IStore
{
    bool IsAvailable(string product);

    /// <summary>Starts a purchase; the outcome arrives as one of the two events.</summary>
    void Purchase(string product);

    event Action<string>? PurchaseCompleted;
    event Action<string>? PurchaseFailed;
}
