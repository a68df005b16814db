namespace Galley.Game;

/// <summary>A mixing machine wired straight to a source or a machine: it takes what it is handed without the dish check.</summary>
public interface IFoodMixMachine : IFoodReceiver
{
}
