using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using Color = Galley.Engine.Core.Color;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>
/// The level's heads-up display as a template: the top bar with the service, goal and limit slots, the combo
/// lamps, the pause button, the closing bar, the candy and cake buttons, the goal banner and the input mask.
/// </summary>
public static class LevelHud
{
    public const string TemplateName = "GameUI";
    public const int LampCount = 5;

    static readonly PerWorld<GameObject?> template = new((GameObject?)null);

    /// <summary>The template, built once per game world.</summary>
    public static GameObject Template()
    {
        if (template.Value == null) template.Value = Build();
        return template.Value!;
    }

    /// <summary>A copy of the display over the whole of <paramref name="parent"/>.</summary>
    public static GameUI Create(Transform parent)
    {
        var copy = Object.Instantiate(Template(), parent);
        copy.name = TemplateName;
        // Beside the display, so the popups the controller opens share its parent and it can show above them.
        TopBarInGame.Create(parent);
        return copy.GetComponent<GameUI>()!;
    }

    static GameObject Build()
    {
        var root = GameObject.NewTemplate(TemplateName);
        var rt = root.rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        var ui = root.AddComponent<GameUI>();

        // The stage keeps the window's height (it grows on taller windows): the top bar holds to its top edge, the
        // lamps, the closing bar and the boost buttons to the customers' and the kitchen's bottom-anchored rows.
        var top = UiParts.Node(root.transform, "TopBar", 0, -44, 1000, 84);
        Pin(top, 1f);
        UiParts.Look(UiParts.Fill(top, "Back"), "panel_inner");
        // The closing bar waits just above a clipped strip under the combo lamps, in the middle column the
        // customers' bubbles leave free, and slides down into it.
        var slot = UiParts.Node(root.transform, "CloseSlot", 0, CloseSlotTop, 200, 90);
        Pin(slot, 0f);
        slot.pivot = new Vector2(0.5f, 1f);
        slot.gameObject.AddComponent<RectMask2D>();
        var close = UiParts.Node(slot, "closeBar", 0, 0, 176, 44);
        close.anchorMin = close.anchorMax = new Vector2(0.5f, 1f);
        close.pivot = new Vector2(0.5f, 0f);
        close.anchoredPosition = Vector2.Zero;
        UiParts.Look(UiParts.Fill(close, "Back"), "pill").color = Palette.Tomato;
        UiParts.Label(UiParts.Node(close, "Text", 0, 1, 164, 38), "最后的顾客!", 22, Palette.White, outline: Palette.TomatoDark);
        ui.closeBar = close;

        var service = UiParts.Node(top, "Service", -370, 0, 200, 64);
        UiParts.Look(UiParts.Fill(service, "Back"), "pill").color = Palette.CreamDeep;
        ui.icon1 = Icon(service, "icon1", -70, 0, 60, ServiceIconRest);
        ui.text_People = UiParts.Label(UiParts.Node(service, "text_People", 24, 1, 130, 56), "0", 34, Palette.WoodDark);

        var goal = UiParts.Node(top, "Goal", 40, 0, 440, 64);
        var back = UiParts.Node(goal, "Bar", 20, 0, 380, 40);
        UiParts.Look(back, "bar_back");
        var fill = UiParts.Node(back, "progress_coin", 0, 0, 372, 32);
        var fillImage = UiParts.Look(fill, "bar_green");
        fillImage.type = Image.Type.Filled;
        fillImage.fillMethod = Image.FillMethod.Horizontal;
        fillImage.fillAmount = 0f;
        ui.progress_coin = fillImage;
        ui.text_Progress = UiParts.Label(UiParts.Node(back, "text_Progress", 0, 1, 360, 36), "0/0", 26, Palette.White, outline: Palette.WoodDark);
        // The level scales these icons to rest sizes of its own (the goal icon to 0.35, the alarm clock to 0.5),
        // so each is made that much larger and starts at its rest scale: it keeps its size on screen.
        ui.icon2 = Icon(goal, "icon2", -190, 0, 72, GoalIconRest);

        ui.icon3 = Icon(top, "icon3", 340, 0, 60);
        var pause = UiParts.Node(top, "btn_Pause", 450, 0, 70, 70);
        UiParts.Look(pause, "button_orange");
        UiParts.Label(UiParts.Node(pause, "Text", 0, 2, 60, 60), "II", 30, Palette.White, outline: Palette.OrangeDark);
        ui.btn_Pause = pause.gameObject.AddComponent<Button>();

        ui.comboBar = Combo(root.transform);
        ui.limitContent = TimedBoost(root.transform);
        var boosts = BoostRow(root.transform);
        ui.boostContent = boosts;

        // The candy and the cake take the corners either side of the top bar: below it sit the customers' row and
        // the kitchen, which they would cover.
        var candies = UiParts.Node(root.transform, "CandyContent", 0, -44, Canvas.ReferenceWidth, 84);
        Pin(candies, 1f);
        ui.candyObj = Boost(candies, "candyObj", -CornerButtonX, "Candy");
        ui.cakeObj = Boost(candies, "cakeObj", CornerButtonX, "Cake");

        var debug = UiParts.Node(root.transform, "text_ComboCoins", -520, -110, 220, 30);
        Pin(debug, 1f);
        ui.text_ComboCoins = UiParts.Label(debug, "Combo金币:0", 20, Palette.Ink, bold: false);

        ui.targetBar = Banner(root.transform, ui);

        // Boost icons fly over everything else on their way into the row.
        boosts.startRect = UiParts.Fill(root.transform, "IconStart");

        var mask = UiParts.Fill(root.transform, "mask");
        UiParts.Plain(mask, new Color(0, 0, 0, 0));
        ui.mask = mask.gameObject;
        return root;
    }

    /// <summary>Rest scales the level gives the goal icon (after each pulse) and the service icon (in the alarm).</summary>
    public const float GoalIconRest = 0.35f, ServiceIconRest = 0.5f;
    /// <summary>
    /// Heights above the stage's bottom edge: the combo lamps' centre, the top of the closing bar's strip, the
    /// boost row's and the advertisement boost's centres: the middle column the customers' bubbles leave free
    /// holds, top down, the lamps, the closing bar, the boost row and the advertisement boost. The row sits just
    /// above the advertisement boost's pulsing halo (7 above its pill) and the closing bar, at rest, just above the row.
    /// </summary>
    public const float ComboY = 610f, CloseSlotTop = 594f, BoostRowY = 500f, TimedBoostY = 454f;

    /// <summary>
    /// The advertisement boost's icon size. The pill's foot sits on the highest row a kitchen unit may reach (434
    /// above the stage's bottom edge); the icon overhangs it by 16, clear of the kitchens' middle units.
    /// </summary>
    const float TimedBoostIcon = 72f;

    /// <summary>Holds a centred node at its offset from the stage's top (1) or bottom (0) edge instead of its centre.</summary>
    static void Pin(RectTransform node, float edge)
    {
        node.anchorMin = new Vector2(0.5f, edge);
        node.anchorMax = new Vector2(0.5f, edge);
    }

    static Image Icon(Transform parent, string name, float x, float y, float size, float rest = 1f)
    {
        var node = UiParts.Node(parent, name, x, y, size / rest, size / rest);
        node.localScale = new Vector3(rest, rest, 1f);
        var image = UiParts.Plain(node, Palette.White, catchesTaps: false);
        image.preserveAspect = true;
        return image;
    }

    static ComboBar Combo(Transform parent)
    {
        var node = UiParts.Node(parent, "comboBar", 0, ComboY, 176, 40);
        Pin(node, 0f);
        var combo = node.gameObject.AddComponent<ComboBar>();
        UiParts.Look(UiParts.Fill(node, "Back"), "pill").color = Palette.Cream.WithAlpha(0.9f);
        var lamps = new GameObject[LampCount];
        for (var i = 0; i < LampCount; i++)
        {
            var x = -70 + i * 28;
            var socket = UiParts.Node(node, "Socket" + i, x, 3, 24, 24);
            UiParts.Look(socket, "disc").color = Palette.StoneDark.WithAlpha(0.35f);
            var lamp = UiParts.Node(socket, "Lamp", 0, 0, 22, 22);
            UiParts.Look(lamp, "disc").color = i == LampCount - 1 ? Palette.Tomato : Palette.Orange;
            lamp.gameObject.SetActive(false);
            lamps[i] = lamp.gameObject;
        }
        combo.comboItems = lamps;
        var payout = node.gameObject.AddComponent<ComboPayout>();
        var glows = new GameObject[LampCount];
        for (var i = 0; i < LampCount; i++)
        {
            var glow = UiParts.Node(node, "Glow" + i, -70 + i * 28, 3, 26, 26);
            UiParts.Look(glow, "disc").color = Palette.Butter;
            glows[i] = glow.gameObject;
        }
        payout.glows = glows;
        payout.label = UiParts.Label(UiParts.Node(node, "Payout", 0, -34, 120, 40), "+0", 30, Palette.Butter, outline: Palette.OrangeDark);
        var bar = UiParts.Node(node, "fill", -14, -14, 140, 5);
        var fill = UiParts.Look(bar, "bar_orange");
        fill.type = Image.Type.Filled;
        fill.fillAmount = 0f;
        combo.fill = fill;
        var fire = UiParts.Node(node, "fire", 70, 2, 30, 30);
        var flame = UiParts.Plain(fire, Palette.White, catchesTaps: false);
        flame.sprite = MyFramework.AssetBundleMgr.Instance.GetAssetBundle("common")?.LoadAsset<Sprite>("fire");
        flame.preserveAspect = true;
        fire.gameObject.SetActive(false);
        combo.fire = fire.gameObject;
        return combo;
    }

    /// <summary>The boost row, in the middle column under the closing bar's strip: the shown slots pack from its middle.</summary>
    static GameBoostContent BoostRow(Transform parent)
    {
        var node = UiParts.Node(parent, "boostContent", 0, BoostRowY, 180, 36);
        Pin(node, 0f);
        var row = node.gameObject.AddComponent<GameBoostContent>();
        var layout = node.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.spacing = 0f;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        row.ultraObj = BoostSlot(node, "ultraObj", "UltraCooker");
        row.doublePriceObj = BoostSlot(node, "doublePriceObj", "DoublePrice");
        row.instantCookObj = BoostSlot(node, "instantCookObj", "InstantCook");
        row.comboTwistObj = BoostSlot(node, "comboTwistObj", "ComboTwister");
        row.autoFeedObj = BoostSlot(node, "autoFeedObj", "AutoFeed");
        return row;
    }

    // A slot's icon rests at half its size: it flies in large and shrinks as it lands.
    static GameObject BoostSlot(Transform row, string name, string icon)
    {
        var slot = UiParts.Node(row, name, 0, 0, 36, 36);
        UiParts.Look(slot, "disc").color = Palette.Cream;
        var holder = UiParts.Node(slot, GameBoostContent.IconName, 0, 0, 64, 64);
        holder.localScale = new Vector3(0.5f);
        var light = UiParts.Node(holder, GameBoostContent.LightName, 0, 0, 160, 160);
        var burst = light.gameObject.AddComponent<ParticleEmitter>();
        burst.settings = new ParticleSettings
        {
            Rate = 24f, Lifetime = 0.7f, Speed = 90f, Spread = 360f, EmitRadius = 20f,
            StartSize = 34f, EndSize = 8f, StartColor = new Vector3(1f, 0.93f, 0.55f), Spin = 120f, Sprite = "common/sparkles",
        };
        light.gameObject.SetActive(false);
        var image = UiParts.Plain(UiParts.Node(holder, "Image", 0, 0, 64, 64), Palette.White, catchesTaps: false);
        image.sprite = MyFramework.Util.LoadRewardIcon(icon);
        image.preserveAspect = true;
        return slot.gameObject;
    }

    /// <summary>
    /// The advertisement boost's widget, at the foot of the middle column: a pill with a draining bar, a pulsing
    /// halo behind it, and the boost's icon over its left end (a sibling, so it can fly in before the pill opens).
    /// </summary>
    static LimitContent TimedBoost(Transform parent)
    {
        var node = UiParts.Node(parent, "limitContent", 0, TimedBoostY, 176, 40);
        Pin(node, 0f);
        var widget = node.gameObject.AddComponent<LimitContent>();
        var boost = UiParts.Node(node, "tempBoost", 0, 0, 176, 40);
        var wave = UiParts.Node(boost, "waveMask", 0, 0, 192, 54);
        widget.waveMask = UiParts.Look(wave, "bar_blue");
        widget.waveMask.raycastTarget = false;
        UiParts.Look(UiParts.Fill(boost, "Back"), "pill").color = Palette.Cream;
        var back = UiParts.Node(boost, "Bar", 20, 0, 120, 18);
        UiParts.Look(back, "bar_back");
        var fill = UiParts.Look(UiParts.Node(back, "tempFill", 0, 0, 114, 12), "bar_blue");
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 1f;
        widget.tempBoost = boost.gameObject;
        widget.tempFill = fill;
        var icon = UiParts.Plain(UiParts.Node(node, "tempIcon", -68, 0, TimedBoostIcon, TimedBoostIcon), Palette.White, catchesTaps: false);
        icon.sprite = MyFramework.Util.LoadRewardIcon(LimitContent.Icons[BoostInfo.UltraCookerIndex]);
        icon.preserveAspect = true;
        widget.tempIcon = icon;
        return widget;
    }

    /// <summary>The candy's and the cake's distance from the middle, in the corners the top bar leaves free.</summary>
    public const float CornerButtonX = 572f;
    const float CornerButtonScale = 0.8f;

    static Button Boost(Transform parent, string name, float x, string icon)
    {
        var node = UiParts.Node(parent, name, x, 0, 100, 100);
        node.localScale = new Vector3(CornerButtonScale, CornerButtonScale, 1f);
        UiParts.Look(node, "disc").color = Palette.Cream;
        var button = node.gameObject.AddComponent<Button>();
        var image = UiParts.Plain(UiParts.Node(node, "Icon", 0, 4, 74, 74), Palette.White, catchesTaps: false);
        image.sprite = MyFramework.Util.LoadRewardIcon(icon);
        image.preserveAspect = true;
        var badge = UiParts.Node(node, "Badge", 34, -34, 40, 40);
        UiParts.Look(badge, "badge_red");
        UiParts.Label(UiParts.Node(badge, "Text", 0, 1, 36, 36), "0", 20, Palette.White);
        // The count is looked up as the button's own child "Text".
        badge.Find("Text")!.SetParent(node, true);
        return button;
    }

    // The goal banner: a darkened backdrop with a ribbon that opens vertically and lists the three rows.
    static Image Banner(Transform parent, GameUI ui)
    {
        var target = UiParts.Fill(parent, "Target");
        var backdrop = UiParts.Plain(target, new Color(0, 0, 0, 0));
        var bar = UiParts.Node(target, "Bar", 0, 0, 720, 300);
        UiParts.Look(bar, "panel");
        var ribbon = UiParts.Node(bar, "Header", 0, 150, 420, 70);
        UiParts.Look(ribbon, "header");
        UiParts.Label(UiParts.Node(ribbon, "Title", 0, 2, 400, 60), "关卡目标", 34, Palette.White, outline: Palette.TomatoDark);
        // The rows keep the controller's own coordinates (it moves them up when there is no limit row); their
        // holder centres them in the panel below the ribbon, with or without that row.
        var rows = UiParts.Node(bar, "Rows", -109.3f, 68f, 0, 0);
        ui.itemService = Row(rows, "itemService", 109.3f, 2.6f, withNumber: true);
        ui.itemGoal = Row(rows, "itemGoal", 109.3f, -58f, withNumber: true);
        ui.itemLimit = Row(rows, "itemLimit", 109.3f, -118.6f, withNumber: false);
        return backdrop;
    }

    static GameObject Row(Transform parent, string name, float x, float y, bool withNumber)
    {
        var row = UiParts.Node(parent, name, x, y, 520, 56);
        UiParts.Look(UiParts.Fill(row, "Back"), "pill").color = Palette.CreamDeep;
        var icon = UiParts.Plain(UiParts.Node(row, "Icon", -220, 0, 52, 52), Palette.White, catchesTaps: false);
        icon.preserveAspect = true;
        if (withNumber)
        {
            var label = UiParts.Label(UiParts.Node(row, "Text_Str", -20, 1, 300, 48), "", 28, Palette.WoodDark);
            label.alignment = TextAnchor.MiddleLeft;
            var number = UiParts.Label(UiParts.Node(row, "Text_Num", 200, 1, 100, 48), "", 30, Palette.TomatoDark);
            number.alignment = TextAnchor.MiddleRight;
        }
        else
        {
            var label = UiParts.Label(UiParts.Node(row, "Text", -20, 1, 300, 48), "", 28, Palette.WoodDark);
            label.alignment = TextAnchor.MiddleLeft;
            // The limit allows no break at all (the first already counts), which the row says as its number.
            var none = UiParts.Label(UiParts.Node(row, "Text_Allowed", 200, 1, 100, 48), "0", 30, Palette.TomatoDark);
            none.alignment = TextAnchor.MiddleRight;
        }
        return row.gameObject;
    }
}
