using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Game;

/// <summary>The map template's scroll view: its houses, and the start scroll that centres the selected restaurant.</summary>
public class MapView : Behaviour
{
    public HouseView[] houses = [];

    protected override void Start()
    {
        houses = GetComponentsInChildren<HouseView>(true).ToArray();
        if (GetComponent<ScrollRect>() is not { content: { } content } scroll) return;
        var width = content.rect.width;
        if (width <= 0) return;
        var house = Find(GameManager.Instance.GlobalValues.SelectRestaurant);
        var x = house is not null ? house.gameObject.rectTransform.anchoredPosition.X : 0f;
        var position = Math.Clamp((width / 2 + x) / width, 0f, 1f);
        scroll.horizontalNormalizedPosition = position;
        EngineLog.Info($"Map scroll position: {position}");
    }

    HouseView? Find(int resIndex)
    {
        foreach (var house in houses)
            if (house != null && house.HouseIndex == resIndex) return house;
        return null;
    }

    /// <summary>World position of the house of that restaurant; zero when this map has none.</summary>
    public Vector3 GetHousePos(int resIndex) => Find(resIndex)?.transform.position ?? Vector3.Zero;

    /// <summary>Anchored position of the house of that restaurant; zero when this map has none.</summary>
    public Vector2 GetHousePos2(int resIndex) => Find(resIndex)?.gameObject.rectTransform.anchoredPosition ?? Vector2.Zero;
}
