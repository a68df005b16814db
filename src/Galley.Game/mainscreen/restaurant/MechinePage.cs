/*
 * Adapts the ingredient page to machines by overriding where it reads units, saved levels and the
 * temporary list, and which event it raises; LevelPopup listens to that event to redraw the
 * machine's cell. The seconds row is cloned from the count row on first use, and the display
 * overrides reach it through Second, so none of them depends on being called first.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>The detail page of a machine: the ingredient page's twin, with a second row for the machine's seconds beside its count.</summary>
public class MechinePage : FoodPage
{
    /// <summary>Upgrading either of the first kitchen's first two machines ends the window's upgrade tutorial.</summary>
    public static readonly string[] TutorialMachines = ["Frying Pan", "Breakfast Plate"];

    public Sprite? time;
    public Sprite? countSp;
    public GameObject? secondItem;

    protected override Unit? UnitAt(int index)
    {
        var machines = Game.GlobalValues.GetMechineConfig(Game.GlobalValues.SelectRestaurant)?.mechines;
        if (machines is null || index < 0 || index >= machines.Length) return null;
        var machine = machines[index];
        return new Unit(machine.id, machine.mechineName,
            machine.levelUpInfo.Select(u => new UnitStep(u.costCoins, u.rewardExp, u.count, u.seconds, u.unlockLevel.levelIndex, u.icon)).ToArray());
    }

    protected override UnitData[]? Units(RestaurantData record) => record.mechineDataList;

    /// <summary>
    /// The list is made and stored in the record just when create is true; a plain read can return
    /// null.
    /// </summary>
    protected override List<int>? Temporary(RestaurantData record, bool create)
    {
        if (create) record.tempLevelUpMechines ??= new List<int>();
        return record.tempLevelUpMechines;
    }

    protected override EventType RefreshEvent => EventType.REFRESH_MECHINE;

    /// <summary>
    /// Places the clone one row height plus 12 below the count row. Both icons are set afterwards,
    /// since the clone starts with the same picture as its source.
    /// </summary>
    GameObject Second()
    {
        if (secondItem != null) return secondItem!;
        secondItem = Instantiate(progressItem, progressItem.transform.parent);
        secondItem.name = "secondItem";
        var place = progressItem.rectTransform.anchoredPosition;
        secondItem.rectTransform.anchoredPosition = new System.Numerics.Vector2(place.X, place.Y - progressItem.rectTransform.sizeDelta.Y - 12);
        if (progressItem.transform.Find("Icon")?.GetComponent<Image>() is { } count) count.sprite = countSp;
        if (secondItem.transform.Find("Icon")?.GetComponent<Image>() is { } seconds) seconds.sprite = time;
        return secondItem!;
    }

    protected override void ShowSteps(UnitStep from, UnitStep to)
    {
        Row(progressItem, from.Value, to.Value);
        Row(Second(), from.Second, to.Second);
    }

    protected override void ShowTop(UnitStep top)
    {
        Row(progressItem, top.Value, null);
        Row(Second(), top.Second, null);
    }

    protected override void SetFill(float amount)
    {
        base.SetFill(amount);
        if (Second().transform.Find("Fill")?.GetComponent<Image>() is { } fill) fill.fillAmount = amount;
    }

    /// <summary>
    /// Sets the flag that WindowGuide.Choose tests before it offers the upgrade tutorial. The match
    /// is by name, so renaming one of these machines in the designer data requires the same change
    /// in TutorialMachines.
    /// </summary>
    protected override void OnLevelRaised(int index)
    {
        if (UnitAt(index) is { } unit && TutorialMachines.Contains(unit.Name)) Game.SaveManager.TimeData.levelGuide1 = true;
    }
}
