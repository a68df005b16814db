using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Takes one ingredient handed over by a source or a machine (or refuses it silently).</summary>
public interface IFoodReceiver
{
    void OnGetFood(MechineBase? mechineFrom, int level, ExtendFood food, GameObject? obj);
}
