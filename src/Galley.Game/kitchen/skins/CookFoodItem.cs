using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>One ingredient a barbecue grill can cook: its id and its pictures cooking, done and burnt, by ingredient level.</summary>
[Serializable]
public class CookFoodItem
{
    public int id;
    public Sprite[] cookingSps = Array.Empty<Sprite>();
    public Sprite[] completeSps = Array.Empty<Sprite>();
    public Sprite[] overcookSps = Array.Empty<Sprite>();
}
