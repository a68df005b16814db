using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// An ingredient source: a tap hands its ingredient, at its level for this level, to what the layout wired
/// it to. Hidden and deaf for the level while the ingredient is locked. A temporary source (a grid slot)
/// hands over an object too, which the receiver hides when it takes the ingredient.
/// </summary>
public class Selection : Behaviour
{
    /// <summary>The layout-wired hand-over of the source's ingredient.</summary>
    [Serializable]
    public sealed class GetFoodEvent : FoodReceivers { }

    public Image? targetGraphic;
    public ExtendFood? _food;
    public Sprite[] levelSprite = Array.Empty<Sprite>();
    public bool isTempSelection;
    public GameObject? activeObj;
    /// <summary>Shown while the ingredient is locked, so a locked source reads as locked rather than empty.</summary>
    public GameObject? lockIcon;
    public GetFoodEvent onGetFood = new();
    [NonSerialized] public int foodIndex;
    [NonSerialized] public bool canClick = true;
    [NonSerialized] bool tapBound;

    protected override void Awake() => BindTap();

    protected override void Start()
    {
        canClick = true;
        if (targetGraphic == null) targetGraphic = GetComponent<Image>();
        var logic = KitchenLevel.Logic;
        if (_food is null || logic is null || _food.upgradeInfo.Length == 0)
        {
            Lock();
            return;
        }
        // Sources test the level found for this level part, as the machines do.
        if (logic.IsLocked(_food.upgradeInfo[0].unlockLevel))
        {
            Lock();
            return;
        }
        foodIndex = logic.FoodLevel(_food.id);
        SkinParts.SetSprite(targetGraphic, levelSprite, foodIndex, nativeSize: true);
    }

    void Lock()
    {
        if (targetGraphic != null) targetGraphic.gameObject.SetActive(false);
        if (lockIcon != null) lockIcon.SetActive(true);
        canClick = false;
    }

    /// <summary>The source's own tap, bound once (the layout need not wire it).</summary>
    internal void BindTap()
    {
        if (tapBound) return;
        tapBound = true;
        TapBinding.OnPress(gameObject, OnClick);
    }

    public void OnClick()
    {
        if (!canClick || _food is null) return;
        EventMgr.TriggerEvent(EventType.RESET_FINGER_TIP);
        if (!onGetFood.IsSet) return;
        GameObject? obj = isTempSelection ? (activeObj != null ? activeObj : gameObject) : null;
        // An emptied shelf slot (its picture hidden) has nothing left to hand over.
        if (obj != null && !obj.activeSelf) return;
        onGetFood.Invoke(null, foodIndex, _food, obj);
    }
}
