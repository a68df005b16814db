/*
 * Fills its labels from the DebugCoinsInfo counters and the saved coin balance each time it is
 * enabled, and destroys itself on a click. The figures are a snapshot: coins counted while the
 * page is open don't appear.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>The win popup's coin statistics: the counters of the level just played; a tap anywhere closes it.</summary>
public class DebugCoinsPage : Behaviour, IPointerClickHandler
{
    public Text text_Level1 = null!, text_Level2 = null!, text_Level3 = null!, text_FoodCoins = null!, text_ComboCoins = null!,
        text_TotalCoins = null!, text_ServeredCus = null!, text_CurrCoins = null!;

    protected override void OnEnable()
    {
        var info = DebugCoinsInfo.Instance;
        text_Level1.text = "食材等级1金币：" + info.coinsLevel_1;
        text_Level2.text = "食材等级2金币：" + info.coinsLevel_2;
        text_Level3.text = "食材等级3金币：" + info.coinsLevel_3;
        text_ComboCoins.text = "Combo金币：" + info.comboCoins;
        text_FoodCoins.text = "实际食材金币：" + info.foodsCoins;
        text_TotalCoins.text = "总金币：" + info.TotalCoins;
        text_ServeredCus.text = "服务人数：" + info.serveredCustomers;
        var manager = GameManager.Instance;
        // The map comes from the running level if there is one, else from the map selected, else
        // it is 0; the balance shows 0 without a save manager.
        var map = manager.GameLogic?.Index.mapIndex ?? manager.GlobalValues?.SelectMap ?? 0;
        text_CurrCoins.text = "当前金币：" + (manager.SaveManager?.AccountData.GetCoins(map) ?? 0);
    }

    public void OnPointerClick(PointerEventData eventData) => Destroy(gameObject);
}
