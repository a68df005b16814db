namespace Galley.Game;

/// <summary>A screen that asks for a rewarded advertisement and is called back when it pays out or closes.</summary>
public interface iCabkll
{
    bool IsRequestAd { get; set; }

    /// <summary>The advertisement closed, with or without a pay-out.</summary>
    void onCloseCallBack();

    /// <summary>The advertisement paid out: grant the reward.</summary>
    void onCompleteCallBack();
}
