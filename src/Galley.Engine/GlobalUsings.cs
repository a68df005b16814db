global using System.Numerics;
// The engine's own Object and Random shadow the System ones inside the engine and everything built on it.
global using Object = Galley.Engine.Core.Object;
global using Random = Galley.Engine.Core.Random;
