using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>One level's sprite set.</summary>
[Serializable]
public class LevelSprite
{
    public Sprite[] sprites = Array.Empty<Sprite>();
}
