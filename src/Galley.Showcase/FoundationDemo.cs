/*
 * Builds three small scenes that show shared popups over the same painted kitchen. Register ties
 * each scene name to a builder; the builder calls Stage for the canvas and background, Kitchen for
 * the shelf of food, and then opens its popup. Scenery hangs under the scaled stage, while popups
 * are parented to the canvas itself and so lie beside the stage rather than in it. The reward
 * scene also needs a ledger in FoundationHooks, which UseDemoRecords supplies before the popup
 * opens.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using MyFramework.Guide;
using Galley.Game;
using Galley.Engine.Animation;
using Galley.Engine.Tween;

namespace Galley.Showcase;

/// <summary>
/// Two showcase scenes for the shared popups: "rewards" opens a reward popup with six items (with the
/// doubling offer), "tutorial" plays a three-step tutorial over a button. Grants go into records of a new
/// player that live only as long as the scene.
/// </summary>
public static class FoundationDemo
{
    public const string RewardScene = "rewards";
    public const string TutorialScene = "tutorial";
    public const string FrameScene = "popupframe";

    public static void Register()
    {
        SceneManager.Register(RewardScene, _ => BuildRewards());
        SceneManager.Register(TutorialScene, _ => BuildTutorial());
        SceneManager.Register(FrameScene, _ => BuildFrame());
    }

    /// <summary>
    /// Hands back both parents a builder needs: the stage for scenery and, through the out
    /// parameter, the canvas for popups.
    /// </summary>
    static RectTransform Stage(out Canvas canvas)
    {
        canvas = UiBuilder.Canvas("DemoCanvas");
        var root = canvas.transform;
        UiBuilder.Image(UiBuilder.Stretch(root, "Background"), null, Palette.Background).raycastTarget = false;
        var stage = new GameObject("Stage", root).rectTransform;
        stage.sizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        stage.gameObject.AddComponent<AdaptToScreen>();
        var floor = UiParts.Node(stage, "Floor", 0, -250, 1280, 220);
        // The floor is decoration, so it must not take taps.
        UiParts.Plain(floor, Palette.CreamDeep, catchesTaps: false);
        var counter = UiParts.Node(stage, "Counter", 0, -150, 1100, 40);
        UiParts.Look(counter, "bar_back");
        return stage;
    }

    static void UseDemoRecords()
    {
        // A ledger already in the hook is kept, and the grants then go into that one. Demo records
        // are made only when there is none.
        if (FoundationHooks.Ledger.Value() is not null) return;
        var account = new AccountData();
        var gift = new GiftData();
        var ledger = new RewardLedger(account, gift, 0, () => GameClock.NetNow, _ => { }, Runtime.Current.Preferences);
        // The lambda returns the one ledger created above, so repeated reads of the hook see the
        // same balances.
        FoundationHooks.Ledger.Set(() => ledger);
    }

    static void BuildRewards()
    {
        // Comes before the popup is opened, so that a ledger is there when rewards are granted.
        UseDemoRecords();
        var stage = Stage(out var canvas);
        Kitchen(stage);
        var bundle = new RewardBundle
        {
            [RewardType.Diamond] = 50,
            [RewardType.Coin] = 1200,
            [RewardType.Energy] = 5,
            [RewardType.InifLife] = 90,
            [RewardType.MoreTime] = 2,
            [RewardType.DoublePrice_Limit] = 30,
        };
        // The popup is created first and then set up through chained calls, with the doubling
        // offer switched on.
        RewardPopup.ShowReward(canvas.transform).SetReward(bundle).CanShowRewardAnim(false)
            .SetDoubleReward(true, null).OnClaimComplete(null);
    }

    static void BuildTutorial()
    {
        var stage = Stage(out var canvas);
        Kitchen(stage);
        // Created before the steps, because two of them point at this button's game object.
        var serve = UiParts.Button(stage, "ServeButton", 380, -40, 230, 84, "button_green", "Serve", Palette.MintDark);
        // The first step is text alone, the second points a finger at the button, and the third
        // combines text with the button. They are appended to the guide in this order.
        var steps = new[]
        {
            GuideStep.DOStep().SetStep("Welcome to your first restaurant! Guests are waiting.", TextPosition.Top_Center, TextEmotion.Happy),
            GuideStep.DOStep().SetStep(serve.gameObject, true, FingerPosition.Bottom_Right).SetTargetScale(1.1f),
            GuideStep.DOStep().SetStep("Great! Serve quickly to earn more coins.", serve.gameObject, TextPosition.Middle_Left, TextEmotion.Happy)
                .SetTargetScale(1.1f),
        };
        var guide = GuidePopup.CreateGuide(canvas.transform);
        foreach (var step in steps) guide.Append(step);
    }

    // The frame every popup includes, as it looks before a popup fills its content.
    static void BuildFrame()
    {
        var stage = Stage(out var canvas);
        Kitchen(stage);
        var template = MyFramework.AssetBundleMgr.Instance.GetAssetBundle("prefabs/common")?.LoadAsset<GameObject>("PopupFrame");
        // Without the template the scene still shows the kitchen.
        if (template is null) return;
        var frame = Galley.Engine.Core.Object.Instantiate(template, canvas.transform);
        // The paths must match the node names in the template. A title or content node that is not
        // found is skipped, and the rest of the frame is still shown.
        if (frame.transform.Find("bar/Header/Title")?.GetComponent<Text>() is { } title) title.text = "Settings";
        var content = frame.transform.Find("bar/Content");
        if (content is not null)
            UiParts.Button(content, "Sample", 0, -80, 260, 86, "button_green", "OK", Palette.MintDark);
    }

    /// <summary>
    /// Draws a shelf with five foods; the array's strings serve both as node names and as sprite
    /// names in the "common" bundle.
    /// </summary>
    static void Kitchen(RectTransform stage)
    {
        string[] foods = ["hamburger", "french_fries", "hot_dog", "pizza", "cup_with_straw"];
        var shelf = UiParts.Node(stage, "Shelf", -120, -40, 760, 140);
        UiParts.Look(shelf, "panel");
        for (var i = 0; i < foods.Length; i++)
        {
            // The x positions run -280, -140, 0, 140, 280, symmetric about the shelf's middle. A
            // sixth food would land at 420, past the shelf's half width of 380, so a longer list
            // needs a new start or spacing.
            var food = UiParts.Node(shelf, foods[i], -280 + 140 * i, 0, 96, 96);
            // A bundle or sprite that cannot be found gives a null sprite and does not stop the
            // loop.
            UiParts.Plain(food, Galley.Engine.Core.Color.white, catchesTaps: false).sprite =
                MyFramework.AssetBundleMgr.Instance.GetAssetBundle("common")?.LoadAsset<Sprite>(foods[i]);
        }
    }
}
