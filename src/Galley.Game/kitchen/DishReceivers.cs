using Galley.Engine.Core;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>A layout-wired hand-over of a whole dish: the sender's state machine and the dish.</summary>
[Serializable]
public class DishReceivers
{
    public List<Component> receivers = new();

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
            if (r is Object o && o == null) continue;
            if (r is IDishReceiver receiver) receiver.OnGetFood(fsmSystem, food);
        }
    }
}
