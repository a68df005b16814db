/*
 * Keeps finished food in slots until it is used. Start opens as many slots as the machine's
 * upgrade level allows and clears their pictures; OnGetFood then fills one slot per delivery by
 * showing its picture. That picture's active flag is the only record here of a full slot, so
 * hiding it frees the slot.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// A shelf of temporary sources: machines deliver prepared items into its empty open slots of the matching
/// ingredient, and the player taps them onward. A slot is full while its picture is shown.
/// </summary>
public class SelectionGrid : Behaviour, IFoodReceiver
{
    public MechineInfo? _mechineInfo;
    public Image[] targetImages = Array.Empty<Image>();
    public Sprite[] mechineSps = Array.Empty<Sprite>();
    [NonSerialized] public Selection[] _selections = Array.Empty<Selection>();
    [NonSerialized] public int mechineLevel;
    [NonSerialized] public int selectionCount;

    protected override void Start()
    {
        _selections = gameObject.GetComponentsInChildren<Selection>(true);
        var logic = KitchenLevel.Logic;
        var info = _mechineInfo;
        // A locked machine hides its slots and leaves selectionCount at 0, which makes OnGetFood
        // ignore deliveries.
        if (logic is null || info is null || info.levelUpInfo.Length == 0 || logic.IsLocked(info.levelUpInfo[0].unlockLevel))
        {
            foreach (var slot in _selections) slot.gameObject.SetActive(false);
            return;
        }
        // The clamp keeps the level a valid index: with three entries, level 5 becomes 2.
        mechineLevel = Math.Clamp(logic.MechineLevel(info.id), 0, info.levelUpInfo.Length - 1);
        selectionCount = info.levelUpInfo[mechineLevel].count;
        for (var i = 0; i < targetImages.Length; i++)
        {
            SkinParts.SetSprite(targetImages[i], mechineSps, mechineLevel, nativeSize: true);
            if (i >= _selections.Length) continue;
            var slot = _selections[i];
            SlotPicture(slot)?.SetActive(false);
            // With a count of 2, slots 0 and 1 open and later ones are hidden.
            slot.gameObject.SetActive(i < selectionCount);
        }
    }

    static GameObject? SlotPicture(Selection slot) =>
        slot.targetGraphic != null ? slot.targetGraphic.gameObject
        : slot.GetComponent<Image>() is { } own ? own.gameObject : null;

    public void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj)
    {
        if (_selections.Length == 0 || selectionCount <= 0 || mechineFrom == null) return;
        for (var i = 0; i < selectionCount && i < _selections.Length; i++)
        {
            var slot = _selections[i];
            if (slot._food is null || slot._food.id != food.id) continue;
            var picture = SlotPicture(slot);
            if (picture is null || picture.activeSelf) continue;
            picture.SetActive(true);
            // The machine goes idle only once a slot has taken its food; with no free matching
            // slot its state stays unchanged.
            mechineFrom.m_fsmSystem?.ChangeStste(StateID.Idle_State);
            return;
        }
    }
}
