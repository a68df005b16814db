global using System.Numerics;
// Inside the engine its own Object and Random stand for the engine's types, not the System ones; projects built
// on the engine say so themselves where they want it (a global using of their own, or an alias per file).
global using Object = Galley.Engine.Core.Object;
global using Random = Galley.Engine.Core.Random;
