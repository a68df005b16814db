/*
 * Puts on its object's Image the sprite numbered after the selected map, once at start and again
 * on each REFRESH_COIN_ICON event until it is destroyed.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>A coin picture that follows the map on show: every map has coins of its own.</summary>
public class CoinReload : Behaviour
{
    public const string Bundle = "coinicons";
    public const string Prefix = "coin";

    protected override void Start()
    {
        RefreshCoinIcon();
        EventMgr.AddEventListener(EventType.REFRESH_COIN_ICON, RefreshCoinIcon);
    }

    protected override void OnDestroy() => EventMgr.RemoveEventListener(EventType.REFRESH_COIN_ICON, RefreshCoinIcon);

    public void RefreshCoinIcon()
    {
        if (GetComponent<Image>() is not { } image) return;
        // The selected map's number completes the name, so map 2 asks the bundle for "coin2".
        var name = Prefix + GameManager.Instance.GlobalValues.SelectMap.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sprite = AssetBundleMgr.Instance.GetAssetBundle(Bundle)?.LoadAsset<Sprite>(name);
        // A missing bundle and a missing sprite both end up as null here, and the picture shown
        // before stays.
        if (sprite is null)
        {
            EngineLog.Error($"The coin picture \"{Bundle}/{name}\" is missing.");
            return;
        }
        image.sprite = sprite;
        image.SetNativeSize();
    }
}
