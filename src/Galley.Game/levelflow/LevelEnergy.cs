using Galley.Engine.Core;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>The energy shortage of the level's start popups: the energy popup, and the popup shown again when it ends.</summary>
public static class LevelEnergy
{
    /// <summary>No energy point to spend and no infinite energy running.</summary>
    public static bool IsOut()
    {
        var account = GameManager.Instance.SaveManager.AccountData;
        return account.boostData.infiniteEnergy < 1 && account.energy < 1;
    }

    /// <summary>
    /// Opens the energy popup under <paramref name="parent"/>; when it ends the top bar is hidden and
    /// <paramref name="showAgain"/> runs. False, with a log line, when its template is missing.
    /// </summary>
    public static bool OpenShop(Transform parent, Action showAgain)
    {
        var popup = LevelPopups.Open<BuyEnergyPopup>(BuyEnergyPopup.TemplateName, parent);
        if (popup is null) return false;
        popup.SetComplete(() =>
        {
            EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
            showAgain();
        });
        return true;
    }
}
