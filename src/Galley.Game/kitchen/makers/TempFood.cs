using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>A ready-dish icon of a plate maker: a tap offers its dish straight to the customers, and the one who takes it hides it.</summary>
public class TempFood : Behaviour
{
    public Food? _food;
    public Sprite[] levelSprites = Array.Empty<Sprite>();
    [NonSerialized] bool tapBound;

    protected override void Awake()
    {
        if (tapBound) return;
        tapBound = true;
        TapBinding.OnPress(gameObject, OnClick);
    }

    protected override void Start()
    {
        var first = _food is { extendFoods.Count: > 0 } f ? f.extendFoods[0] : null;
        var level = first is not null && KitchenLevel.Logic is { } logic ? logic.FoodLevel(first.id) : 0;
        SkinParts.SetSprite(GetComponent<Image>(), levelSprites, level, nativeSize: false);
    }

    public void OnClick()
    {
        if (!gameObject.activeSelf || _food is null) return;
        EventMgr.TriggerEvent(EventType.RESET_FINGER_TIP);
        EventMgr.TriggerEvent(EventType.SEND_FOOD_TO_CUSTOMER, (FSMSystem)null!, _food, gameObject);
    }
}
