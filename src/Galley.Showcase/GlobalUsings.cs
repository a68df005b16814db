global using System.Numerics;
global using Galley.Engine.UI.Look;
global using Object = Galley.Engine.Core.Object;
