using System.Numerics;
using Galley.Engine.UI;

namespace Galley.Game;

/// <summary>
/// A ball griddle: one food image per ball the maker makes at its level, placed by that count, each raw at rest and
/// sizzling in its oil while it makes.
/// </summary>
public class TakoyakiElement : PlateMakeElementBase
{
    public const string OilChild = "Oil";

    public Image[] _foods = Array.Empty<Image>();
    public Image? mechineImg;
    public Sprite[] unCookSps = Array.Empty<Sprite>();
    public Sprite[] cookingSps = Array.Empty<Sprite>();
    public Sprite[] mechineSps = Array.Empty<Sprite>();
    public Image[] oilImgs = Array.Empty<Image>();
    [NonSerialized] PlateMaker? _plateMaker;

    /// <summary>Where the balls sit for one, two and three balls, the last image first.</summary>
    public static readonly Vector2[][] Places =
    [
        [new(-3.3f, 24.6f)],
        [new(47.3f, 21), new(-43.9f, 29.9f)],
        [new(71, 16.7f), new(-3.3f, 24.6f), new(-68.2f, 31.8f)],
    ];

    protected override int M => _plateMaker?.MechineIndex ?? 0;

    internal override void ForgetLevel() => _plateMaker = null;

    public override void Idle()
    {
        if (_plateMaker == null)
        {
            _plateMaker = Maker;
            Init();
        }
        Draw(unCookSps, oil: false);
    }

    public override void Making() => Draw(cookingSps, oil: true);

    void Draw(Sprite[] sprites, bool oil)
    {
        for (var i = 0; i < _foods.Length; i++)
        {
            var food = _foods[i];
            if (food == null || !food.gameObject.activeSelf) continue;
            SkinParts.SetSprite(food, sprites, M, nativeSize: true);
            if (food.transform.Find(OilChild) is { } child) child.gameObject.SetActive(oil);
            if (i < oilImgs.Length) SkinParts.Show(oilImgs[i], oil);
        }
    }

    /// <summary>Once per level: the griddle for the maker level and the balls it makes, each with its oil, placed by their count.</summary>
    void Init()
    {
        SkinParts.SetSprite(mechineImg, mechineSps, M, nativeSize: false);
        var count = _plateMaker?.FoodCount ?? 0;
        for (var i = 0; i < 3; i++)
        {
            var j = 2 - i;
            if (j >= _foods.Length) continue;
            if (i < count) SkinParts.Show(_foods[j], true);
            else
            {
                SkinParts.Show(_foods[j], false);
                if (j < oilImgs.Length) SkinParts.Show(oilImgs[j], false);
            }
        }
        var places = Places[Math.Clamp(count is 1 or 2 ? count : 3, 1, 3) - 1];
        for (var k = 0; k < places.Length; k++)
        {
            var j = 2 - k;
            if (j < _foods.Length) SkinParts.Place(_foods[j], places[k].X, places[k].Y);
            if (j < oilImgs.Length) SkinParts.Place(oilImgs[j], places[k].X, places[k].Y);
        }
    }
}
