namespace Galley.Game;

/// <summary>The tuna board: the knife cuts from the right.</summary>
public class TunaMaker : SashimiMaker
{
    protected override string CuttingStem => "sashimiRight0";
}
