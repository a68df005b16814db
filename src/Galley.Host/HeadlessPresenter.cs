using Galley.Engine.Core;

namespace Galley.Host;

/// <summary>
/// The host's screens without a window: advertisements run to the end, nobody confirms a payment (so it
/// is cancelled and no money is taken), the redeem-code centre is closed, pages are logged, exit is confirmed.
/// </summary>
public sealed class HeadlessPresenter : IHostPresenter
{
    public void ShowRewardedAd(string scene, Action<bool> finished) => finished(true);

    public void ShowInterstitial(string scene, Action finished) => finished();

    public void ConfirmPayment(HostProduct product, Action<PaymentChoice> chosen)
    {
        Log.Info($"host: nobody can confirm the payment of product {product.ProductId} without a window; it is cancelled");
        chosen(PaymentChoice.Cancel);
    }

    public void AskRedeemCode(Action<string?> entered) => entered(null);

    public void ShowMessage(string title, string text, Action closed)
    {
        Log.Info($"host page: {title}: {text}");
        closed();
    }

    public void ConfirmExit(Action<bool> chosen) => chosen(true);
}
