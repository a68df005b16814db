namespace Galley.Game;

/// <summary>The salmon board: the knife cuts from the left.</summary>
public class SalmonMaker : SashimiMaker
{
    protected override string CuttingStem => "sashimiLeft0";
}
