namespace Galley.Game;

/// <summary>One restaurant's machine groups (asset "MechineConfig").</summary>
public class MechineConfig
{
    /// <summary>In the order of the saved machine list; never reorder once released.</summary>
    public MechineInfo[] mechines = Array.Empty<MechineInfo>();
    public int[] prestiges = Array.Empty<int>();
}
