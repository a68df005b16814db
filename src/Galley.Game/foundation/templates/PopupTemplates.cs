/*
 * Builds the popup templates as object trees in code. Each public method starts a root with
 * NewTemplate, hangs nodes on it through UiParts and returns the root. Frame, Reward and Guide add
 * their popup component after the nodes, because its fields take references to them. Order and
 * names both carry meaning: a later child of the same parent lies over an earlier one for drawing
 * and taps, and some nodes are looked up by name, so a rename has to be made on both sides.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using MyFramework;
using MyFramework.Guide;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>
/// The templates of the shared popups in the game's look, built as template trees: the frame every popup
/// starts from, the reward popup and the tutorial overlay.
/// </summary>
public static class PopupTemplates
{
    public const string FrameName = "PopupFrame";
    static readonly Color TitleOutline = Palette.TomatoDark;

    /// <summary>
    /// The frame every popup starts from: a dimmed backdrop, the panel "bar" with a header ribbon and a title,
    /// a close button at the panel's top-right corner, and the input blocker "mask" over everything.
    /// The popup's own content goes under "bar/Content".
    /// </summary>
    public static GameObject Frame<T>(string name, string title, float width = 760, float height = 480) where T : PopupBase, new()
    {
        var root = GameObject.NewTemplate(name);
        Stretch(root.rectTransform);
        UiParts.Plain(root.rectTransform, UiParts.Backdrop);
        var bar = UiParts.Node(root.transform, "bar", 0, -10, width, height);
        UiParts.Look(bar, "panel");
        // The ribbon straddles the panel's top edge. At the default height of 480 its centre is at
        // 232, so it spans 196 to 268 while the panel ends at 240.
        var header = UiParts.Node(bar, "Header", 0, height / 2 - 8, width * 0.62f, 72);
        UiParts.Look(header, "header");
        UiParts.Label(UiParts.Node(header, "Title", 0, 2, width * 0.62f - 40, 60), title, 34, Palette.White, outline: TitleOutline);
        // Leaves 30 units free at each side, 80 at the top and 40 at the bottom. At 760 x 480 the
        // area is 700 x 360 and ends 36 units below the ribbon.
        var content = UiParts.Node(bar, "Content", 0, -20, width - 60, height - 120);
        _ = content;
        // The 64 unit badge is centred 18 units in from the corner, so it overhangs the panel by
        // 14 on both sides.
        var close = UiParts.Node(bar, "btn_Close", width / 2 - 18, height / 2 - 18, 64, 64);
        UiParts.Look(close, "badge_red");
        var closeButton = close.gameObject.AddComponent<Button>();
        UiParts.Label(UiParts.Node(close, "X", 0, 2, 56, 56), "×", 30, Palette.White);
        // Added after "bar" so that it covers the panel and its buttons. It is invisible but still
        // a tap target, so taps are blocked exactly while it is active; it starts inactive.
        var mask = UiParts.Fill(root.transform, "mask");
        UiParts.Plain(mask, new Color(0, 0, 0, 0));
        mask.gameObject.SetActive(false);

        var popup = root.AddComponent<T>();
        popup.bar = bar;
        popup.btn_Close = closeButton;
        popup.mask = mask.gameObject;
        return root;
    }

    public static GameObject Reward()
    {
        var root = GameObject.NewTemplate(RewardPopup.TemplateName);
        Stretch(root.rectTransform);
        UiParts.Plain(root.rectTransform, UiParts.Backdrop);

        var bar = UiParts.Node(root.transform, "bar", 0, 0, 1180, 700);
        // Rays behind the title and a ribbon: the reward popup has no box, the items float over the backdrop.
        var glow = UiParts.Node(bar, "Glow", 0, 20, 820, 820);
        // Decoration as large as this must not be a tap target, hence catchesTaps: false.
        UiParts.Plain(glow, Palette.White.WithAlpha(0.5f), catchesTaps: false).sprite = GlowSprites.Sunburst;
        glow.gameObject.AddComponent<SelfRotata>().rotateSpeed = 0.12f;
        var ribbon = UiParts.Node(bar, "Ribbon", 0, 272, 560, 86);
        UiParts.Look(ribbon, "header");
        var title = UiParts.Label(UiParts.Node(ribbon, "Title", 0, 3, 520, 70), "Rewards", 44, Palette.White, outline: TitleOutline);
        title.gameObject.AddComponent<LocalText>().key = "rewards";

        var items = UiParts.Node(bar, "Items", 0, 20, 1100, 420);
        var item = UiParts.Node(items, "rewardItem", 0, 0, 120, 120);
        UiParts.Plain(item, Palette.White, catchesTaps: false);
        var trail = UiParts.Node(item, RewardPopup.TrailName, 0, -30, 60, 90);
        UiParts.Plain(trail, Palette.White.WithAlpha(0.7f), catchesTaps: false).sprite = GlowSprites.Ring;
        var light = UiParts.Node(item, RewardPopup.GlowName, 0, 0, 176, 176);
        UiParts.Plain(light, Palette.White.WithAlpha(0.85f), catchesTaps: false).sprite = GlowSprites.Ring;
        var label = UiParts.Node(item, "Label", 0, -82, 180, 44);
        UiParts.Label(label, "x 1", 32, Palette.White, outline: Palette.WoodDark);
        // The popup gets this entry through rewardItem. It stays inactive so that its sample "x 1"
        // label does not show by itself.
        item.gameObject.SetActive(false);

        var claim = UiParts.Button(bar, "btn_Claim", 0, -260, 250, 86, "button_green", "Claim", Palette.MintDark);
        // Relies on UiParts.Button naming its label child "Text"; with another name Find returns
        // null and building the template throws.
        claim.transform.Find("Text")!.gameObject.AddComponent<LocalText>().key = "claim";
        var twice = UiParts.Button(bar, "btn_DoubleReward", 200, -260, 250, 86, "button_orange", "Claim x2", Palette.OrangeDark);
        twice.transform.Find("Text")!.gameObject.AddComponent<LocalText>().key = "double";
        // Hidden at first, so the template shows just the centred claim button.
        twice.gameObject.SetActive(false);

        // A bare position without an image, 80 units from the left and 60 from the bottom of a
        // 1280 x 720 layout. It hangs on the root, so scaling "bar" does not move it.
        var target = UiParts.Node(root.transform, "targetTrans", -560, -300, 10, 10);
        // Unlike the mask in Frame, this one is left active, so the popup starts with its buttons
        // blocked.
        var mask = UiParts.Fill(root.transform, "mask");
        UiParts.Plain(mask, new Color(0, 0, 0, 0));

        var popup = root.AddComponent<RewardPopup>();
        popup.bar = bar;
        popup.rewardItem = item.gameObject;
        popup.btn_Claim = claim;
        popup.btn_DoubleReward = twice;
        popup.mask = mask.gameObject;
        popup.targetTrans = target;
        return root;
    }

    public static GameObject Guide()
    {
        var root = GameObject.NewTemplate(GuidePopup.TemplateName);
        Stretch(root.rectTransform);

        var dim = UiParts.Fill(root.transform, "guideMask");
        var dimLayer = dim.gameObject.AddComponent<DimLayer>();
        dimLayer.color = GuidePopup.ClearColor;
        dimLayer.holePadding = 2;
        var permeate = dim.gameObject.AddComponent<EventPermeate>();

        var maskLayer = UiParts.Fill(root.transform, "maskLayer");
        // Has the same size and centre as "rollAnim" below, and both parents fill the root, so
        // equal positions make the two coincide. Roll receives them as a pair.
        var cut = UiParts.Node(maskLayer, "rollMask", 0, 0, 150, 150);
        cut.gameObject.SetActive(false);

        var anims = UiParts.Fill(root.transform, "rolls");
        var anim = UiParts.Node(anims, "rollAnim", 0, 0, 150, 150);
        // RollPulse looks for the child "Ring" when it is enabled and scales only that, so the
        // fingers beside the ring keep their size. Without that name there is no pulse.
        anim.gameObject.AddComponent<RollPulse>();
        var ring = UiBuilder.Stretch(anim, "Ring", -30);
        var ringImage = UiParts.Plain(ring, Palette.White, catchesTaps: false);
        ringImage.sprite = GlowSprites.Frame;
        ringImage.type = Image.Type.Sliced;
        Finger(anim, Roll.FingerName, doubled: false);
        Finger(anim, Roll.DoubleFingerName, doubled: true);
        anim.gameObject.SetActive(false);

        // Over the dim layer: when it shows, it takes every tap before the pass-through sees one.
        var tapAnywhere = UiParts.Fill(root.transform, "raycastMask");
        UiParts.Plain(tapAnywhere, GuidePopup.ClearColor);
        var tapCatcher = tapAnywhere.gameObject.AddComponent<MyClickEvent>();

        // Same size as SpeechFrames.Width x Height, so the painted frames show unscaled; change
        // both together.
        var box = UiParts.Node(root.transform, "textBar", 0, 0, 560, 170);
        var boxImage = UiParts.Plain(box, Palette.White, catchesTaps: false);
        // Covers the box with all its children, so a tap on the speech box reaches the layers
        // beneath it.
        box.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var chef = UiParts.Node(box, "Chef", -222, 8, 104, 104);
        UiParts.Plain(chef, Palette.White, catchesTaps: false).sprite = CommonSprite("cook");
        var text = UiParts.Label(UiParts.Node(box, "Text", 58, 4, 400, 130), "", 26, Palette.Ink, bold: false);
        text.alignment = TextAnchor.MiddleLeft;
        box.gameObject.SetActive(false);

        var popup = root.AddComponent<GuidePopup>();
        popup.raycastMask = tapCatcher;
        popup.guideMask = dim.gameObject;
        popup.textBar = boxImage;
        // The first read paints both frames if this world has none yet; the second reuses them.
        popup.kuang_happy = SpeechFrames.Happy;
        popup.kuang_sad = SpeechFrames.Sad;
        popup._eventPermeate = permeate;
        popup.maskLayer = maskLayer;
        popup.roll = new Roll(cut.gameObject, anim.gameObject);
        return root;
    }

    /// <summary>The built-in "TipMask": a clear full-screen catcher that closes the open tip.</summary>
    public static GameObject TipMask()
    {
        // Qualified because the plain name TipMask means this method here; as a type argument
        // below it can only mean the class.
        var root = GameObject.NewTemplate(Galley.Game.TipMask.ResourceName);
        Stretch(root.rectTransform);
        UiParts.Plain(root.rectTransform, new Color(0, 0, 0, 0));
        root.AddComponent<TipMask>();
        return root;
    }

    /// <summary>The built-in "TipPrefab": a small card above the button that explains the offer.</summary>
    public static GameObject Tip()
    {
        var root = GameObject.NewTemplate(AdTipButton.TipResourceName);
        var rt = root.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot at the bottom centre, the position AdTipButton sets is the card's lower
        // edge, and the card extends upwards from it.
        rt.pivot = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(300, 96);
        // Lets taps on the card through to the tip mask under it, which closes the tip.
        UiParts.Look(rt, "card").raycastTarget = false;
        var text = UiParts.Label(UiParts.Node(rt, "Text", 0, 0, 270, 80), "Watch a short video to get this reward.", 20, Palette.Ink, bold: false);
        text.gameObject.AddComponent<LocalText>().key = "ad_tip";
        return root;
    }

    static void Finger(RectTransform anim, string name, bool doubled)
    {
        // Drawn pointing up-left from the highlight's bottom-right; the finger position turns the whole child.
        var holder = UiParts.Node(anim, name, 0, 0, 10, 10);
        // About 97 units from the holder's centre, outside the 150 unit highlight. Turning the
        // holder swings the hand around it: 90 degrees counterclockwise moves it from (78, -58) to
        // (58, 78).
        var hand = UiParts.Node(holder, "Hand", 78, -58, 96, 96);
        hand.localEulerAngles = new Vector3(0, 0, 35);
        UiParts.Plain(hand, Palette.White, catchesTaps: false).sprite = CommonSprite("backhand_index_pointing_up");
        if (doubled)
        {
            // A child of the holder, not of the hand, so it does not take the hand's 35 degree
            // tilt.
            var badge = UiParts.Node(holder, "Twice", 112, -22, 46, 46);
            UiParts.Look(badge, "badge_red");
            UiParts.Label(UiParts.Node(badge, "Count", 0, 1, 40, 40), "x2", 20, Palette.White);
        }
        holder.gameObject.SetActive(false);
    }

    /// <summary>
    /// Returns null when the "common" bundle is not available. The lookup runs while the template
    /// is built, so the bundle has to be there by then.
    /// </summary>
    static Sprite? CommonSprite(string name) => AssetBundleMgr.Instance.GetAssetBundle("common")?.LoadAsset<Sprite>(name);

    static void Stretch(RectTransform rt)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        // Zero offsets from anchors in the parent's corners make the rect follow the parent's
        // size.
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
    }
}
