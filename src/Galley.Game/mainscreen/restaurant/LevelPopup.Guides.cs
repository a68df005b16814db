using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using Galley.Engine.Input;
using MyFramework;
using MyFramework.Guide;
using SDKTools;

namespace Galley.Game;

// The window's tutorials at fixed points of progress, the finger on a full final box, and the tip after a loss.
public partial class LevelPopup
{
    public const string FreeBoostPopupName = "FreeBoostPopup";
    public const string CoinLossTip = "升级食材以获得更多金币！";
    public const string MachineLossTip = "更好的厨具有助于更快地烹饪！";
    const float GuideDelay = 0.3f;
    const float FreeBoostStepDelay = 0.5f;

    /// <summary>The first key box (or the first final box) stays shut until the tutorial pointing at it is tapped.</summary>
    bool holdBoxOpen;
    /// <summary>The list position of the final box's cell, or -1 while it is not on show.</summary>
    int finalBoxPosition = -1;

    static bool HoldsBox(WindowGuideKind kind) => kind is WindowGuideKind.Box or WindowGuideKind.FinalBox;

    static SDKApiToolClass Analytics => SDKApiToolClass.getInstance();

    /// <summary>
    /// Picks and starts at most one tutorial, 0.3 s after the opening or after the key flight; it is where the
    /// window's input mask is finally turned off (now, or at the end of the tutorial it starts).
    /// </summary>
    public void CheckGuide()
    {
        var kind = ChooseGuide(levelPage.gameObject.activeSelf);
        var started = kind switch
        {
            WindowGuideKind.Upgrade => UpgradeGuide(),
            WindowGuideKind.Replay => ReplayGuide(),
            WindowGuideKind.Box => BoxGuide(),
            WindowGuideKind.FinalBox => FinalBoxGuide(),
            WindowGuideKind.FreeBoost => FreeBoostGuide(),
            WindowGuideKind.FullBoxFinger => FullBoxFinger(),
            _ => false,
        };
        if (!started) MaskOff();
    }

    /// <summary>The check's reading of the saved progress for the window on show.</summary>
    public WindowGuideKind ChooseGuide(bool levelTabOn)
    {
        var c = Values.GetCurrentLevel(out var part);
        var map = Values.SelectMap;
        var firstKitchen = Saves.GetRestaurantData(0, 0).mechineDataList;
        (int, int)? machines = firstKitchen is { Length: >= 2 } list && list[0] is { } pan && list[1] is { } plate ? (pan.currLevel, plate.currLevel) : null;
        var mapFirst = Saves.GetRestaurantData(map, 0);
        var firstConfig = Values.GetMapConfig(0);
        var maps = Saves.GameData.mapList;
        var currentLocal = map < maps.Count ? maps[map].currRestaurant : 0;
        var current = Saves.GetRestaurantData(map, currentLocal);
        var state = new WindowGuideState(
            c, part, Saves.TimeData, Keys, levelTabOn, selectIndex,
            machines,
            mapFirst.boxDataList.Count > 0 && mapFirst.boxDataList[0] is { isBoxOpen: true },
            firstConfig is { boxes.Length: > 0 } ? firstConfig.boxes[0].totalKeyCount : null,
            mapFirst.isResBoxOpen,
            firstConfig?.totalKeyCount,
            current.isResBoxOpen,
            Values.GetMapConfig(Game.TotalResIndex(map, currentLocal))?.totalKeyCount);
        return WindowGuide.Choose(state);
    }

    void MaskOff()
    {
        if (mask != null) mask!.SetActive(false);
    }

    GuidePopup Guide() => GuidePopup.CreateGuide(transform.parent!);

    static GuideStep Say(string text, TextPosition position, GameObject? target, bool finger, FingerPosition at = FingerPosition.Bottom_Right)
    {
        var step = GuideStep.DOStep().SetStep(text, target, position, TextEmotion.Happy);
        return target == null ? step : step.SetShowFinger(finger).SetFingerPosition(at);
    }

    static GuideStep Point(GameObject target, FingerPosition at = FingerPosition.Bottom_Right) =>
        GuideStep.DOStep().SetStep(target, true, at).SetPointType(PointerType.PointClick);

    /// <summary>The grid cell at a list position, or null where the grid has none.</summary>
    GameObject? LevelCell(int position)
    {
        if (position < 0) return null;
        var row = position / LevelItem.Cells;
        if (row >= _levelItems.Count) return null;
        var cell = _levelItems[row].items[position % LevelItem.Cells];
        return cell != null && cell.gameObject.activeSelf ? cell.gameObject : null;
    }

    GameObject? MachineCell(int index)
    {
        var row = index / FoodMechineItem.Cells;
        return row < _mechineItems.Count ? _mechineItems[row].items[index % FoodMechineItem.Cells] : null;
    }

    // ----- upgrading the pan and the plate

    bool UpgradeGuide()
    {
        if (MachineCell(0) is not { } pan || MachineCell(1) is not { } plate)
        {
            EngineLog.Warning("The upgrade tutorial is skipped: the window lists fewer than two machines.");
            return false;
        }
        Saves.TimeData.levelGuide1 = true;
        var upgrade = mechinePage.btn_Upgrade.gameObject;
        var content = mechinePage.unlockView.transform.Find("Content") ?? mechinePage.unlockView.transform;
        Guide()
            // Beside the tabs, not over them: at the top right the box would hide the machines tab's label.
            .Append(Say("升级厨具将服务更多顾客并减少过度烹饪时间。", TextPosition.Middle_Right, tog_Mechine.gameObject, true))
            .Append(Say("选择平底锅", TextPosition.Bottom_Right, pan, true))
            .Append(Say("升级厨具可以帮助烹饪更多更好！", TextPosition.Bottom_Left, null, false).AddRoll(content))
            .Append(Say("升级平底锅。", TextPosition.Top_Left, upgrade, true, FingerPosition.Top_Right))
            .Append(Say("选择盘子。", TextPosition.Bottom_Right, plate, true))
            .Append(Say("升级盘子。", TextPosition.Top_Left, upgrade, true, FingerPosition.Top_Right))
            .Append(Point(tog_Level.gameObject))
            .OnComplete(() =>
            {
                Analytics.UMGuide("Upgrade");
                MaskOff();
            });
        return true;
    }

    // ----- replaying a level for the key of its second part

    bool ReplayGuide()
    {
        const int replayed = 2 * LevelItem.Cells;
        if (LevelCell(replayed) is not { } cell)
        {
            EngineLog.Warning("The replay tutorial is skipped: the grid has no third row.");
            return false;
        }
        Saves.TimeData.levelGuide2 = true;
        var key = levelPage.keys.Length > 1 ? levelPage.keys[1] : null;
        Guide()
            .Append(Say("重玩关卡以继续前进！", TextPosition.Top_Right, cell, true))
            .Append(Say("赢得第二个阶段关卡即可获得钥匙和更多经验！", TextPosition.Middle_Left, levelPage.btn_Play.gameObject, false).AddRoll(key?.transform))
            .OnComplete(() =>
            {
                Analytics.UMGuide("Star_2");
                MaskOff();
            });
        return true;
    }

    // ----- the boxes

    bool BoxGuide()
    {
        if (LevelCell(boxPosition) is not { } cell)
        {
            EngineLog.Warning("The box tutorial is skipped: the grid shows no key box.");
            holdBoxOpen = false;
            return false;
        }
        var row = boxPosition / LevelItem.Cells;
        ScrollToCurrentLevel(row, GuideDelay);
        TweenRunner.Default.DelayedCall(2 * GuideDelay, () =>
        {
            if (this == null) return;
            Guide().Append(Point(cell).OnComplete(OpenHeldBox)).OnComplete(() =>
            {
                Analytics.UMGuide("Green_box");
                MaskOff();
            });
        }).SetTarget(this);
        return true;
    }

    bool FinalBoxGuide()
    {
        if (LevelCell(finalBoxPosition) is not { } cell)
        {
            EngineLog.Warning("The final-box tutorial is skipped: the grid shows no final box.");
            holdBoxOpen = false;
            return false;
        }
        Guide().Append(Say("打开礼盒，前往下一家餐厅！", TextPosition.Bottom_Right, cell, true).OnComplete(OpenHeldBox)).OnComplete(MaskOff);
        return true;
    }

    // The tutorial's tap is the box's opening: the box no longer opens by itself beneath it.
    void OpenHeldBox()
    {
        holdBoxOpen = false;
        UnlockCurrentBox();
    }

    /// <summary>The finger on the current restaurant's full final box, where its cell really is; none when this window does not show it.</summary>
    bool FullBoxFinger()
    {
        if (LevelCell(finalBoxPosition) is not { } cell) return false;
        ShowFinger(cell.transform);
        return false;
    }

    /// <summary>Moves the window's finger onto a target and shows it; the next tap hides it and goes on below.</summary>
    public void ShowFinger(Transform target)
    {
        if (fingerMask == null) return;
        fingerMask!.SetActive(true);
        fingerMask.GetComponent<FingerMask>()?.SetTarget(target);
    }

    // ----- a boost introduced with a free gift

    bool FreeBoostGuide()
    {
        var c = Values.GetCurrentLevel();
        if (WindowGuide.FreeBoostAt(c) is not { } row || levelPage._boostItems.Of(row.Boost) is not { } toggle || toggle == null)
        {
            EngineLog.Warning($"The free-boost tutorial of level {c} is skipped: its boost toggle is missing.");
            return false;
        }
        if (Util.LoadPopup(FreeBoostPopupName) is not { } template)
        {
            EngineLog.Error($"The popup \"{FreeBoostPopupName}\" is missing; the free-boost tutorial is skipped.");
            return false;
        }
        if (row.Level == WindowGuide.FreeBoosts[^1].Level && levelPage.GetComponentInChildren<ScrollRect>() is { } strip)
            strip.horizontalNormalizedPosition = 1f;
        toggle.btn_Add.interactable = false;
        var first = row.Level == WindowGuide.FreeBoosts[0].Level ? "尝试使用您的道具！" : "尝试使用您的免费道具！";
        Guide().Append(Say(first, TextPosition.Top_Center, null, false).AddRoll(toggle.transform)).OnComplete(() =>
        {
            if (this == null) return;
            toggle.btn_Add.interactable = true;
            var popup = Instantiate(template, transform.parent).GetComponent<FreeBoostPopup>();
            if (popup is null)
            {
                EngineLog.Error($"The template \"{FreeBoostPopupName}\" has no {nameof(FreeBoostPopup)}; the free boost cannot be given.");
                MaskOff();
                return;
            }
            popup.SetBoostType(row.Boost);
            // The flag goes into the same save as the three boosts: a kill between them can never give them twice.
            popup.beforeGrant = () => row.Mark(Saves.TimeData);
            popup.SetComplete(() =>
            {
                if (this == null) return;
                Guide().Append(Say("选择使用你的道具，更轻松地挑战困难的关卡！", TextPosition.Top_Center, toggle.gameObject, true)).OnComplete(MaskOff);
            });
            // The get button pops in after the panel: the step lights it once it stands at its full size.
            TweenRunner.Default.DelayedCall(FreeBoostStepDelay, () =>
            {
                if (popup == null || this == null) return;
                var get = popup.btn_Get;
                StartCoroutine(GuidePopup.WhenSettled((RectTransform)get.transform, () =>
                    Guide().Append(Say("点击此处收集免费道具！", TextPosition.Top_Left, get.gameObject, true))));
            }).SetTarget(popup);
        });
        return true;
    }

    // ----- after a loss

    /// <summary>The tip over the upgrade tab a lost level opened on; its check then finds the levels tab off.</summary>
    void LossTip(bool coinGoal)
    {
        TweenRunner.Default.DelayedCall(GuideDelay, () =>
        {
            if (this == null) return;
            Guide().Append(Say(coinGoal ? CoinLossTip : MachineLossTip, TextPosition.Bottom_Left, null, false));
        }).SetTarget(this);
    }
}
