using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>A template probe: writes "Test" to the console when it starts.</summary>
public class Test : Behaviour
{
    protected override void Start() => Console.WriteLine("Test");
}
