using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>The level's own popup templates, built once per engine: the win popup.</summary>
public static class LevelPopups
{
    static Runtime? s_owner;
    static readonly Dictionary<string, GameObject> Built = new(StringComparer.Ordinal);

    static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal)
    {
        [WinPopup.TemplateName] = Win,
    };

    /// <summary>The template of that name, or null when the level builds none of that name.</summary>
    public static GameObject? Get(string name)
    {
        if (!Builders.TryGetValue(name, out var build)) return null;
        if (!ReferenceEquals(Runtime.Current, s_owner))
        {
            s_owner = Runtime.Current;
            Built.Clear();
        }
        if (Built.TryGetValue(name, out var made) && made != null) return made;
        return Built[name] = build();
    }

    static Sprite? Common(string name) => MyFramework.AssetBundleMgr.Instance.GetAssetBundle("common")?.LoadAsset<Sprite>(name);

    static Image Picture(Transform parent, string name, float x, float y, float size, Sprite? sprite)
    {
        var image = UiParts.Plain(UiParts.Node(parent, name, x, y, size, size), Palette.White, catchesTaps: false);
        image.sprite = sprite;
        image.preserveAspect = true;
        return image;
    }

    static GameObject Badge(Transform parent, string name, float x, string icon, string text)
    {
        var node = UiParts.Node(parent, name, x, 0, 96, 96);
        UiParts.Look(node, "disc").color = Palette.Cream;
        Picture(node, "Icon", 0, 6, 64, Common(icon));
        UiParts.Label(UiParts.Node(node, "Text", 0, -40, 96, 30), text, 22, Palette.White, outline: Palette.WoodDark);
        return node.gameObject;
    }

    static GameObject Win()
    {
        var root = GameObject.NewTemplate(WinPopup.TemplateName);
        var rt = root.rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        UiParts.Plain(rt, UiParts.Backdrop);
        var popup = root.AddComponent<WinPopup>();

        var particle = UiParts.Node(root.transform, "particle", 0, 120, 900, 500);
        var glow = UiParts.Plain(particle, Palette.White.WithAlpha(0.45f), catchesTaps: false);
        glow.sprite = GlowSprites.Sunburst;
        particle.gameObject.AddComponent<SelfRotata>().rotateSpeed = 0.1f;
        popup.particle = particle.gameObject;

        var girl = UiParts.Node(root.transform, "girl", -393, 153, 300, 300);
        UiParts.Plain(girl, Palette.White, catchesTaps: false).sprite = Common("woman_cook");
        popup.girl = girl;

        var bar = UiParts.Node(root.transform, "bar", 60, -20, 760, 470);
        UiParts.Look(bar, "panel");
        popup.bar = bar;

        var title = UiParts.Node(bar, "title", 0, 240, 460, 96);
        popup.title = UiParts.Look(title, "header");
        UiParts.Label(UiParts.Node(title, "Text", 0, 4, 420, 80), "胜利!", 52, Palette.White, outline: Palette.TomatoDark);

        var coins = UiParts.Node(bar, "Coins", -120, 110, 280, 90);
        UiParts.Look(UiParts.Fill(coins, "Back"), "pill").color = Palette.CreamDeep;
        popup.coinIcon = Picture(coins, "coinIcon", -100, 0, 80, MyFramework.Util.LoadRewardIcon("Coin")).transform;
        popup.text_Coins = UiParts.Label(UiParts.Node(coins, "text_Coins", 40, 2, 180, 70), "0", 46, Palette.WoodDark);

        var exp = UiParts.Node(bar, "expItem", 170, 110, 200, 90);
        UiParts.Look(UiParts.Fill(exp, "Back"), "pill").color = Palette.CreamDeep;
        Picture(exp, "Icon", -60, 0, 70, Common("star"));
        popup.text_Exp = UiParts.Label(UiParts.Node(exp, "text_Exp", 30, 2, 120, 70), "x0", 40, Palette.SkyDark);
        popup.expItem = exp.gameObject;

        var key = UiParts.Node(bar, "keyItem", 0, 10, 200, 90);
        UiParts.Look(UiParts.Fill(key, "Back"), "pill").color = Palette.Butter;
        Picture(key, "Key", -50, 0, 70, Common("key"));
        UiParts.Label(UiParts.Node(key, "Text_Key", 40, 2, 100, 60), "x1", 36, Palette.WoodDark);
        popup.keyItem = key.gameObject;

        var badges = UiParts.Node(bar, "Badges", 0, -80, 700, 100);
        popup.goldPackItem = Badge(badges, "goldPackItem", -240, "wrapped_gift", "");
        popup.sliverPackItem = Badge(badges, "sliverPackItem", -120, "package", "");
        var streak = Badge(badges, "winStreak", 0, "fire", "");
        popup.winStreak = streak.GetComponent<Image>()!;
        popup.dailyItem = Badge(badges, "dailyItem", 120, "calendar", "X1");
        popup.dishCollectItem = Badge(badges, "dishCollectItem", 240, "fork_and_knife_with_plate", "+0");

        var doubleItem = UiParts.Node(bar, "doubleItem", 180, -150, 180, 40);
        UiParts.Look(doubleItem, "badge_green");
        UiParts.Label(UiParts.Node(doubleItem, "Text", 0, 1, 170, 36), "0", 24, Palette.White, outline: Palette.MintDark);
        popup.doubleItem = doubleItem;

        popup.btn_Continue = UiParts.Button(bar, "btn_Continue", 0, -210, 260, 86, "button_green", "继续", Palette.MintDark);
        var ad = UiParts.Button(bar, "btn_AdReward", 0, -210, 260, 86, "button_orange", "双倍金币", Palette.OrangeDark);
        var num = UiParts.Node(ad.transform, "Num", 0, 70, 120, 50);
        UiParts.Look(num, "pill").color = Palette.Butter;
        UiParts.Label(UiParts.Node(num, "Text", 0, 1, 110, 44), "x2", 28, Palette.WoodDark);
        popup.btn_AdReward = ad;

        var pack = UiParts.Node(root.transform, "keyRewardItem", 468, 270, 260, 110);
        UiParts.Look(pack, "card");
        var packIcon = Picture(pack, "Icon", -80, 0, 90, Common("wrapped_gift"));
        var box = Picture(packIcon.transform, "Box", 0, 0, 90, Common("package"));
        box.gameObject.SetActive(false);
        Picture(pack, "Key", 110, 30, 50, Common("key"));
        var fillBack = UiParts.Node(pack, "FillBack", 40, -10, 150, 30);
        UiParts.Look(fillBack, "bar_back");
        var fill = UiParts.Node(pack, "Fill", 40, -10, 144, 24);
        var fillImage = UiParts.Look(fill, "bar_orange");
        fillImage.type = Image.Type.Filled;
        fillImage.fillAmount = 0f;
        UiParts.Label(UiParts.Node(fill, "Text", 0, 1, 140, 28), "0/0", 20, Palette.White, outline: Palette.WoodDark)
            .gameObject.AddComponent<Shadow>();
        popup.keyRewardItem = pack;
        popup.keyRewardFill = fillImage;

        var debug = UiParts.Button(root.transform, "btn_DebugCoins", -560, -300, 140, 60, "button_grey", "Coins", Palette.StoneDark);
        popup.btn_DebugCoins = debug;

        var mask = UiParts.Fill(root.transform, "mask");
        UiParts.Plain(mask, new Color(0, 0, 0, 0));
        mask.gameObject.SetActive(false);
        popup.mask = mask.gameObject;
        return root;
    }
}
