namespace Galley.Game;

/// <summary>The Christmas bundle: what its template shows, with the base popup's opening and closing.</summary>
public class ChristmasBundle : PopupBase
{
    public const string TemplateName = "ChristmasBundlePopup";
}

/// <summary>The Santa pack: what its template shows, with the base popup's opening and closing.</summary>
public class SantaPack : PopupBase
{
    public const string TemplateName = "SantaPackPopup";
}

/// <summary>A purchase tip: its close starts the closing and hands on to the completion at once.</summary>
public class PurchaseTip : PopupBase
{
    public const string TemplateName = "PurchaseTip";

    public override void OnCloseClick()
    {
        if (IsClosing) return;
        base.OnCloseClick();
        onComplete?.Invoke();
    }
}
