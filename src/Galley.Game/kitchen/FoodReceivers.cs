using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// A layout-wired hand-over of one ingredient: source machine (none from a source), ingredient level,
/// ingredient, and the object the receiver hides when it takes the item (none for permanent units).
/// Receivers are the layout's components that take ingredients (machine groups, plate groups, grids).
/// </summary>
[Serializable]
public class FoodReceivers
{
    /// <summary>The objects that take the item: each one's first component that can.</summary>
    public List<GameObject> receivers = new();

    public bool IsSet
    {
        get
        {
            foreach (var r in receivers)
                if (r != null) return true;
            return false;
        }
    }

    public void Invoke(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj)
    {
        // The count is taken first, so a receiver added during the call waits for the next hand-over, and one
        // removed during it cannot carry the walk past the end.
        var count = receivers.Count;
        for (var i = 0; i < count && i < receivers.Count; i++)
        {
            var r = receivers[i];
            if (r == null) continue;
            if (r.GetComponent<IFoodReceiver>() is { } receiver) receiver.OnGetFood(mechineFrom, level, food, obj);
        }
    }
}
