namespace Galley.Game;

/// <summary>One seat of the customer area: taken or free, and the anchored x the customer walks to.</summary>
[Serializable]
public class CharacterPos
{
    public bool isUsed;
    public float posX;
}
