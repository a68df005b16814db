namespace Galley.Host;

/// <summary>What the player chose in the payment dialog.</summary>
public enum PaymentChoice { Pay, Cancel, Fail }

/// <summary>A product as the payment dialog shows it.</summary>
public sealed record HostProduct(string ProductId, string Name, string Description, int Price);

/// <summary>
/// The host's screens: advertisement overlays and dialogs. Every method is called on the main loop and
/// answers through its callback once the player is done (from the main loop too).
/// </summary>
public interface IHostPresenter
{
    /// <summary>A rewarded advertisement with a countdown; true when it ran to the end, false when closed early.</summary>
    void ShowRewardedAd(string scene, Action<bool> finished);

    /// <summary>A short advertisement between screens.</summary>
    void ShowInterstitial(string scene, Action finished);

    /// <summary>The payment confirmation: pay, cancel, or a simulated failure.</summary>
    void ConfirmPayment(HostProduct product, Action<PaymentChoice> chosen);

    /// <summary>The redeem-code centre's entry field; null when the player closed it.</summary>
    void AskRedeemCode(Action<string?> entered);

    /// <summary>A host page or message with a close button.</summary>
    void ShowMessage(string title, string text, Action closed);

    /// <summary>Asks whether to leave the game.</summary>
    void ConfirmExit(Action<bool> chosen);
}
