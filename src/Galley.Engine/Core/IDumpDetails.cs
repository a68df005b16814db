using System.Text;

namespace Galley.Engine.Core;

/// <summary>A component that adds what it shows (a text, a sprite name) to its object's line in a tree dump.</summary>
public interface IDumpDetails
{
    /// <summary>Appends " key=value" pairs to the object's line.</summary>
    void AppendDumpDetails(StringBuilder line);
}
