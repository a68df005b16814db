using Galley.Engine.Core;

namespace Galley.Engine.UI;

/// <summary>Overrides the sizes a layout group reads for this object (values below 0 leave the natural size).</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Layout groups skip this object.</summary>
    public bool ignoreLayout;
    public float minWidth = -1, minHeight = -1;
    public float preferredWidth = -1, preferredHeight = -1;
    public float flexibleWidth = -1, flexibleHeight = -1;
}
