using System.Numerics;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>Shrinks one element on screens taller than 16:9, by the rule the popups use.</summary>
public class ElementAdapt : Behaviour
{
    protected override void Start()
    {
        var scale = ScreenAdapt.Scale();
        if (scale < 1f) transform.localScale = new Vector3(scale);
    }
}
