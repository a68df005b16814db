using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Placed on the start screen's logo by the templates; has no behaviour of its own.</summary>
public class LogoHide : Behaviour
{
}
