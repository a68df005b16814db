global using System.Numerics;
global using Galley.Engine.Core;
global using Object = Galley.Engine.Core.Object;
global using Random = Galley.Engine.Core.Random;
