namespace Galley.Game;

/// <summary>One machine group (cook, drink, plate, maker or mixer) with its upgrade steps.</summary>
public class MechineInfo
{
    public int id;
    public string mechineName = "";
    public MechineLevelUp[] levelUpInfo = Array.Empty<MechineLevelUp>();
}
