using Galley.Engine.Core;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// The dining room behind the customers, which says whose room it is. The level scene holds the first restaurant's;
/// when another restaurant is played and its bundle has a room of its own ("DiningRoom", in its own colours), that
/// room takes this one's place before anything draws.
/// </summary>
public class RestaurantDiningRoom : Behaviour
{
    public const string TemplateName = "DiningRoom";

    /// <summary>The restaurant this room belongs to.</summary>
    public int restaurant;

    protected override void Awake()
    {
        if (KitchenLevel.Logic is not { } logic || logic.Index.resIndex == restaurant) return;
        var bundle = AssetBundleMgr.Instance.GetAssetBundle(GameLogic.TableBundlePrefix + logic.Index.resIndex);
        if (bundle == null || !bundle.Contains(TemplateName)) return;
        var own = bundle.LoadAsset<GameObject>(TemplateName);
        if (own == null) return;
        var parent = transform.parent;
        var place = transform.GetSiblingIndex();
        var copy = Instantiate(own, parent);
        copy.name = name;
        copy.transform.SetSiblingIndex(place);
        Destroy(gameObject);
    }
}
