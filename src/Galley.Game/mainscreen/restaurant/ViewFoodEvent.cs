using Galley.Engine.Input;

namespace Galley.Game;

/// <summary>An upgrade cell was chosen: the ingredient's or machine's index in its restaurant.</summary>
public class ViewFoodEvent : UIEvent<int> { }
