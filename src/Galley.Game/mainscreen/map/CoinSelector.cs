using Galley.Engine.Core;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>A coin picture chosen once, at start, from a list with one sprite per map.</summary>
public class CoinSelector : Behaviour
{
    public Sprite?[] coins = [];

    protected override void Start()
    {
        if (GetComponent<Image>() is not { } image || coins.Length == 0) return;
        var map = GameManager.Instance.GlobalValues.SelectMap;
        if (map >= coins.Length)
        {
            EngineLog.Error("请导入第" + (map + 1) + "个餐厅的金币图片！");
            map = 0;
        }
        image.sprite = coins[map];
        image.SetNativeSize();
    }
}
