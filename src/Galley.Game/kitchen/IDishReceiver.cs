using MyFramework.FSM;

namespace Galley.Game;

/// <summary>Takes a whole dish from its sender; on taking it the receiver sets the sender idle.</summary>
public interface IDishReceiver
{
    void OnGetFood(FSMSystem? fsmSystem, Food food);
}
