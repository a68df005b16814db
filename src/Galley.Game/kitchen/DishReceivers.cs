using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>A layout-wired hand-over of a whole dish: the sender's state machine and the dish.</summary>
[Serializable]
public class DishReceivers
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

    public void Invoke(MyFramework.FSM.FSMSystem? fsmSystem, Food food)
    {
        var count = receivers.Count;
        for (var i = 0; i < count && i < receivers.Count; i++)
        {
            var r = receivers[i];
            if (r == null) continue;
            if (r.GetComponent<IDishReceiver>() is { } receiver) receiver.OnGetFood(fsmSystem, food);
        }
    }
}
