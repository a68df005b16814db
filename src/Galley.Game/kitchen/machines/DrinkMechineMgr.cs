namespace Galley.Game;

/// <summary>A group of drink machines; it routes and taps like any machine group.</summary>
public class DrinkMechineMgr : MechineMgr
{
    public override void Init() => base.Init();
}
