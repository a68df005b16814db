using System.Globalization;
using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The season pass window: a strip of pass levels, each with a gold and a free reward, the level counter with its
/// experience bar, the days left and the gold pass buttons. When the experience for the next level is there it
/// plays the level-up, one level an opening.
/// </summary>
public class SeasonLayer : PopupBase
{
    public const string Resource = "Season/season";
    public const float RowWidth = 166f;
    public const float StripExtra = 560f;
    public const string DaySuffix = "天";
    public const string BuyPage = "Season/BuyGoldPass";
    public const string HowToPage = "Season/howto";
    public const string GuidePage = "Season/guide";

    public ScrollRect scrollRect = null!;
    public GameObject item = null!;
    public GameObject suoLine = null!;
    public GameObject suoKong = null!;
    public GameObject panel = null!;
    public Text textLv = null!;
    public Text textExp = null!;
    public Image imgExpBar = null!;
    public Button btnUpgrade = null!;
    public Button btnGoldPass = null!;
    public Sprite? spIcon2;
    public Sprite? spIcon1;
    public SeasonTable? passList;
    public List<PassItem> freePassItems = new();
    public List<PassItem> goldPassItems = new();
    public PassItem firstFreeItem = null!;
    public GameObject? firstGoldLock;
    public GameObject? firstGoldMask;
    public GameObject? goldPurchaseText;
    public SeasonPopup? popup;
    public Text text_day = null!;
    public int passLv;
    public int passExp;
    public int curExp;
    public bool buyGoldPass;

    bool closed;

    static GameManager Manager => GameManager.Instance;
    static SeasonData Season => Manager.SaveManager.GiftData.seasonData ??= new SeasonData();

    /// <summary>
    /// The window fits a tall screen by its own rule, the height over the width, but never larger than the popups'
    /// rule allows: past 4:3 the height over the width would make the 1200-wide panel wider than the screen.
    /// </summary>
    public override void InitAdapt()
    {
        scale = 1f;
        var ratio = (float)UiScreen.Height / UiScreen.Width;
        if (ratio > ScreenAdapt.ReferenceRatio) scale = Math.Min(ratio, ScreenAdapt.Scale(UiScreen.Width, UiScreen.Height));
    }

    public override void InitView()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        base.InitView();
        ShowButton(btnUpgrade.transform, 0.3f);
        if (btn_Close != null)
        {
            btn_Close!.interactable = true;
            btn_Close!.transform.localScale = Vector3.One;
        }
        InitData();
        InitUi();
        InitDay();
        PlaceLocks();
    }

    /// <summary>The lock gap and the lock line stand right after the last reached level's row.</summary>
    void PlaceLocks()
    {
        suoKong.transform.SetSiblingIndex(passLv + 5);
        suoLine.transform.SetSiblingIndex(passLv + 3);
    }

    public void InitData()
    {
        freePassItems = new List<PassItem>();
        goldPassItems = new List<PassItem>();
        var season = Season;
        passLv = season.passLv;
        passExp = season.passExp;
        buyGoldPass = season.buyGoldPass;
        season.passFreeClaimList ??= new List<int>();
        season.passGoldClaimList ??= new List<int>();
    }

    public void InitUi()
    {
        passList = SeasonTable.Load();
        var levels = passList?.Levels ?? [];
        var content = scrollRect.content!;
        content.sizeDelta = new Vector2(levels.Count * RowWidth + StripExtra, content.sizeDelta.Y);
        for (var i = 0; i < levels.Count; i++) CreateItem(levels[i], i + 1);
        item.SetActive(false);

        if (passList?.Need(passLv) is { } need)
        {
            curExp = need;
            ShowExp();
            if (passExp < curExp) SetMedal(textLv, spIcon2);
            else
            {
                TarvoSDKManager.Instance.OnEvents("goldenpass_purchase_level", "goldenpass_purchase_level",
                    "goldenpass_level_" + (passLv + 1).ToString(CultureInfo.InvariantCulture));
                panel.SetActive(true);
                TweenRunner.Default.DelayedCall(0.6f, DoExpLv).SetTarget(this);
            }
        }
        else
        {
            // Past the table's last level there is nothing more to collect.
            curExp = 0;
            imgExpBar.fillAmount = 0f;
            textExp.text = "0/0";
            textLv.text = (passLv + 1).ToString(CultureInfo.InvariantCulture);
        }
        InitScroll();

        btnUpgrade.gameObject.SetActive(!buyGoldPass);
        btnGoldPass.interactable = !buyGoldPass;
        firstGoldLock?.SetActive(!buyGoldPass);
        firstGoldMask?.SetActive(buyGoldPass);
        goldPurchaseText?.SetActive(buyGoldPass);
        firstFreeItem.onReward = OnReward;
        if (popup != null) firstFreeItem.onClick = popup!.ShowPopup;
        firstFreeItem.SetClaim(Season.passFreeClaimList!.Contains(0));
        popup?.Hide();
    }

    void ShowExp()
    {
        textExp.text = passExp.ToString(CultureInfo.InvariantCulture) + "/" + curExp.ToString(CultureInfo.InvariantCulture);
        textLv.text = (passLv + 1).ToString(CultureInfo.InvariantCulture);
        imgExpBar.fillAmount = curExp > 0 ? Math.Min(1f, passExp / (float)curExp) : 0f;
    }

    /// <summary>The medal beside a text: the sibling "Image" under the text's parent.</summary>
    static void SetMedal(Component beside, Sprite? sprite)
    {
        if (beside.transform.parent?.Find("Image")?.GetComponent<Image>() is { } medal) medal.sprite = sprite;
    }

    public void CreateItem(SeasonLevel config, int index)
    {
        var row = Instantiate(item, scrollRect.content!);
        row.name = "Level" + index.ToString(CultureInfo.InvariantCulture);
        row.SetActive(true);
        var cells = row.GetComponentsInChildren<PassItem>(true);
        var gold = cells[0];
        var free = cells[1];
        gold.InitGold(config.Gold, index);
        free.InitFree(config.Free, index);
        foreach (var cell in cells)
        {
            cell.onReward = OnReward;
            if (popup != null) cell.onClick = popup!.ShowPopup;
            cell.isGoldPassOwned = () => buyGoldPass;
        }
        goldPassItems.Add(gold);
        freePassItems.Add(free);
        if (row.transform.Find("level")?.GetComponent<Text>() is { } level) level.text = index.ToString(CultureInfo.InvariantCulture);
        if (buyGoldPass) gold.SetUnLock();
        var medal = row.transform.Find("Image")?.GetComponent<Image>();
        if (index > passLv)
        {
            if (medal != null) medal.sprite = spIcon2;
            gold.btnClaim.gameObject.SetActive(false);
            free.btnClaim.gameObject.SetActive(false);
            return;
        }
        if (medal != null) medal.sprite = spIcon1;
        if (buyGoldPass) gold.SetClaim(Season.passGoldClaimList!.Contains(index));
        else gold.btnClaim.gameObject.SetActive(false);
        free.SetClaim(Season.passFreeClaimList!.Contains(index));
    }

    /// <summary>
    /// Scrolls the strip so that the last reached level's row stands whole at its left edge, the lock line and the
    /// next levels after it; past the table's last level to the end.
    /// </summary>
    public void InitScroll()
    {
        var last = Math.Max(1, passList?.Count ?? 1);
        var view = scrollRect.viewport != null ? scrollRect.viewport! : (RectTransform)scrollRect.transform;
        var content = scrollRect.content!;
        var range = content.sizeDelta.X - view.rect.width;
        // The strip's width leaves room past its last row; the view stops where the rows and locks end, so the
        // last levels never open beside an empty stretch.
        var end = range <= 0f ? 0f : Math.Clamp((StripUsedWidth(content) - view.rect.width) / range, 0f, 1f);
        float target = passLv >= last ? end : passLv <= 0 || range <= 0f ? 0f : Math.Min(end, (passLv - 1) * RowWidth / range);
        var duration = passLv <= 0 ? 0.1f : 0.02f;
        TweenRunner.Default.To(() => scrollRect.horizontalNormalizedPosition, v => scrollRect.horizontalNormalizedPosition = v, target, duration)
            .SetTarget(this);
    }

    /// <summary>The width the strip's shown children take: the rows, the leading spacers, the lock line and gap.</summary>
    static float StripUsedWidth(RectTransform content)
    {
        var used = 0f;
        for (var i = 0; i < content.childCount; i++)
            if (content.GetChild(i) is RectTransform child && child.gameObject.activeSelf) used += child.sizeDelta.X;
        return used;
    }

    /// <summary>The days left of the season, counted as the main screen's pass button counts them (never below zero).</summary>
    public void InitDay()
    {
        var values = Manager.GlobalValues;
        text_day.text = MainPanel.SeasonDaysLeft(values.passOverDay, values.netDayOfYear).ToString(CultureInfo.InvariantCulture) + DaySuffix;
    }

    /// <summary>The level-up: effects over 5.6 s, the next level's rewards then claimable, the record saved.</summary>
    public void DoExpLv()
    {
        if (this == null) return;
        mask?.SetActive(true);
        var runner = TweenRunner.Default;
        SeasonEffects.Show("lizi/unlock", textLv.transform, 1f);
        if (SeasonEffects.Show("lizi/Trail 1", textLv.transform, 1f) is { } trail)
            trail.transform.MoveTo(suoLine.transform.position, 0.4f).SetTarget(trail.transform);
        runner.DelayedCall(0.8f, () =>
        {
            passLv += 1;
            Play(suoLine, "unlock");
            Play(suoKong, "kongAni1");
            SeasonEffects.Show("lizi/unlock_3", suoLine.transform, 1f);
        }).SetTarget(this);
        runner.DelayedCall(2.3f, () =>
        {
            SeasonEffects.Show("lizi/bigLock", transform, 1.8f);
            SeasonEffects.Show("Season/unlock", transform, 2f);
        }).SetTarget(this);
        runner.DelayedCall(4.1f, () =>
        {
            PlaceLocks();
            Play(suoLine, "unlock2");
            Play(suoKong, "kongAni2");
            SeasonEffects.Show("lizi/unlock_3", suoLine.transform, 1f);
        }).SetTarget(this);
        runner.DelayedCall(5.3f, () =>
        {
            if (NewLevelCells() is { } cells) SeasonEffects.Show("Season/saoguang", cells.Free.transform, 1f);
        }).SetTarget(this);
        runner.DelayedCall(5.6f, () =>
        {
            if (NewLevelCells() is { } cells)
            {
                cells.Free.btnClaim.gameObject.SetActive(true);
                ShowButton(cells.Free.btnClaim.transform, 0f);
                SetMedal(cells.Free, spIcon1);
                if (buyGoldPass)
                {
                    cells.Gold.btnClaim.gameObject.SetActive(true);
                    ShowButton(cells.Gold.btnClaim.transform, 0f);
                }
            }
            mask?.SetActive(false);
            SaveNextLv();
        }).SetTarget(this);
    }

    (PassItem Free, PassItem Gold)? NewLevelCells() =>
        passLv >= 1 && passLv <= freePassItems.Count ? (freePassItems[passLv - 1], goldPassItems[passLv - 1]) : null;

    static void Play(GameObject target, string clip)
    {
        if (target.GetComponentInChildren<ClipPlayer>() is { } player && player.HasAnimation(clip)) player.Play(0, clip, false);
    }

    /// <summary>Ends the level-up: the surplus against the next need, and the new level saved at once.</summary>
    public void SaveNextLv()
    {
        panel.SetActive(false);
        passExp -= curExp;
        if (passList?.Need(passLv) is { } need)
        {
            curExp = need;
            imgExpBar.FillTo(Math.Min(1f, passExp / (float)curExp), 0.5f).SetTarget(imgExpBar);
        }
        else
        {
            curExp = 0;
            imgExpBar.FillTo(0f, 0.5f).SetTarget(imgExpBar);
        }
        textLv.text = (passLv + 1).ToString(CultureInfo.InvariantCulture);
        // Past the last level there is nothing to collect: "0/0", as the window shows it at its next opening.
        textExp.text = curExp > 0
            ? passExp.ToString(CultureInfo.InvariantCulture) + "/" + curExp.ToString(CultureInfo.InvariantCulture)
            : "0/0";
        SetMedal(textLv, spIcon2);
        var season = Season;
        season.passLv = passLv;
        season.passExp = passExp;
        Manager.SaveManager.SaveGameData();
    }

    /// <summary>A claimed cell's rewards through the reward popup; the window waits hidden until it is claimed.</summary>
    public void OnReward(RewardBundle rewards)
    {
        RewardPopup.ShowReward(transform.parent!).SetReward(rewards).CanShowRewardAnim(true).SetDoubleReward(false, null).OnClaimComplete(() =>
        {
            EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
            if (this != null && !closed) gameObject.SetActive(true);
        });
        gameObject.SetActive(false);
    }

    public override void OnCloseClick()
    {
        if (closed) return;
        closed = true;
        if (onComplete is { } done) done();
        else EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        Destroy(gameObject);
    }

    public void OnUpgradeClick()
    {
        if (OpenPage(BuyPage)?.GetComponent<BuyGoldPass>() is { } buy)
        {
            buy.SetPreObj(gameObject);
            buy.SetComplete(OnCloseClick);
        }
    }

    public void OnHowToClick() => OpenPage(HowToPage)?.GetComponent<BuyGoldPass>()?.SetPreObj(gameObject);

    public void OnGuideClick() => OpenPage(GuidePage)?.GetComponent<GoldPassGuide>()?.SetPreObj(gameObject);

    GameObject? OpenPage(string resource)
    {
        if (Resources.Load<GameObject>(resource) is not { } template)
        {
            EngineLog.Error($"The built-in resource \"{resource}\" is missing; that page cannot open.");
            return null;
        }
        gameObject.SetActive(false);
        return Instantiate(template, transform.parent);
    }
}

/// <summary>The season window's short-lived effects: built-in resources made under an object and gone after their time.</summary>
public static class SeasonEffects
{
    public static GameObject? Show(string resource, Transform parent, float seconds)
    {
        if (Resources.Load<GameObject>(resource) is not { } template) return null;
        var effect = Galley.Engine.Core.Object.Instantiate(template, parent);
        (effect.GetComponent<AutoDestroy>() ?? effect.AddComponent<AutoDestroy>()).time = seconds;
        effect.GetComponent<ParticleEmitter>()?.Restart();
        return effect;
    }
}
