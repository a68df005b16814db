namespace Galley.Game;

/// <summary>The continue offer the controller opens when a level is lost or a limit breaks.</summary>
public interface ILoseOffer
{
    void SetLoseType(LoseType type, int currCount);
}
