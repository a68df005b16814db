using Galley.Engine.Input;

namespace Galley.Game;

/// <summary>A level cell was selected: the level's list position in its restaurant.</summary>
public class OnItemSelected : UIEvent<int> { }
