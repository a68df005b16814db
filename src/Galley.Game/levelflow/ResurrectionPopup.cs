/*
 * Offers a way to go on from a level that is about to be lost, and sells one fruit box beside it.
 * OnRegister wires the buttons, SetLoseType fills in the texts, the owned count and the
 * preselected toggle, and InitView animates the result. OnOkClick picks the payment: an
 * advertisement, an owned boost or diamonds, and the paid paths meet in ContinueEnding. OnClose
 * hands over to the next popup instead. These paths share the leaving flag, so the first to set it
 * shuts out the others, while ShowView brings the offer back after a shop or reward popup.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The continue offer of a level about to be lost: once per level entry for a rewarded advertisement, with an
/// owned continue boost, or for 35 diamonds. Declined, the lose popup or the booster pack follows. Beside it
/// one box of the fruit-box event is sold.
/// </summary>
public class ResurrectionPopup : PopupBase, iCabkll, ILoseOffer
{
    public const string TemplateName = "ResurrectionPopup";
    public const string DiamondShopName = "BuyDiamondPopup";
    public const int DiamondPrice = 35;
    /// <summary>From this level on (counted from 0) a declined offer shows the booster pack first.</summary>
    public const int FirstPackLevel = 7;
    public const string NoAdLog = "激励视频未加载";
    public const string UseScene = "resurection";
    public const string UseReason = "continue_game";
    static readonly Vector2 UseAlone = new(0, 11.5f);

    public Text text_Info = null!;
    public Button btn_Ok = null!;
    public Toggle tog_Ad = null!;
    public Toggle tog_Use = null!;
    public Sprite? moreTime, moreCustomer, moreChance;
    public Text text_Title = null!;
    public GameObject juicyBar = null!;
    public Image reward = null!;
    public Sprite[] rwImgs = [];
    public Button btn_BuyJuicy = null!;
    public LoseType _loseType;
    public int currCount;
    public int boostCount;
    [NonSerialized] public JuicyFruitData? _data;
    /// <summary>
    /// Position of the offered box, or -1 while none is offered, in which case OnBuyJuicyClick does
    /// nothing.
    /// </summary>
    public int randomGoodsIndex = -1;
    public string adScene = "";

    public bool IsRequestAd { get; set; }
    public bool IsRewardClicked { get; private set; }

    // Continue or decline happens once; a second tap while the popup leaves does nothing.
    bool leaving;

    static GameManager Manager => GameManager.Instance;
    /// <summary>
    /// Looked up from _loseType on every read, so SetLoseType has to store the type before it
    /// touches any text, count or placement.
    /// </summary>
    ContinueKind Kind => ContinueKind.Of(_loseType);

    public override void OnRegister()
    {
        tog_Ad.onValueChanged.AddListener(OnTogAdValueChanged);
        tog_Use.onValueChanged.AddListener(OnTogUseValueChanged);
        btn_Ok.onClick.AddListener(OnOkClick);
        btn_BuyJuicy.onClick.AddListener(OnBuyJuicyClick);
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        _data = Manager.SaveManager?.GiftData.juicyFruitData;
    }

    public void SetLoseType(LoseType type, int currCount)
    {
        _loseType = type;
        this.currCount = currCount;
        var kind = Kind;
        adScene = kind.Placement;
        text_Title.text = kind.Title(Manager.GameLogic?.LevelConfig);
        if (tog_Use.transform.Find("Icon")?.GetComponent<Image>() is { } icon)
            icon.sprite = type switch { LoseType.MoreTime => moreTime, LoseType.MoreCustomer => moreCustomer, _ => moreChance };
        SetLabel(tog_Ad.transform, "Text", kind.AdText);
        SetLabel(tog_Use.transform, "Text", kind.UseText);
        ShowOwned();
        TarvoSDKManager.Instance.OnAdUIShow(adScene);
        if (Manager.GameLogic?.IsShowedAd == true)
        {
            // The advertisement continue is used up for this level entry, so its toggle goes away
            // and the remaining one is selected and moved to UseAlone.
            tog_Ad.gameObject.SetActive(false);
            tog_Use.isOn = true;
            ((RectTransform)tog_Use.transform).anchoredPosition = UseAlone;
        }
        else tog_Ad.isOn = true;
        // Written directly as well, because setting isOn to a value the toggle already has need
        // not call the listener that writes this text.
        text_Info.text = kind.Question;
    }

    // The owned count is read again whenever the offer shows, so a box bought meanwhile that holds this boost is used.
    void ShowOwned()
    {
        boostCount = Kind.Owned(Manager.SaveManager.AccountData.boostData);
        SetLabel(tog_Use.transform, "Text_Count", "x" + boostCount);
        // Count and cost exclude each other: with 2 owned the label reads "x2" and the cost is
        // hidden, with 0 the diamond cost shows instead.
        tog_Use.transform.Find("Text_Count")?.gameObject.SetActive(boostCount > 0);
        tog_Use.transform.Find("Cost")?.gameObject.SetActive(boostCount == 0);
    }

    static void SetLabel(Transform parent, string child, string text)
    {
        if (parent.Find(child)?.GetComponent<Text>() is { } label) label.text = text;
    }

    /// <summary>
    /// ShowView runs this again, so the bar position, the fruit box and the button's scale are put
    /// back to their start values before the tweens begin.
    /// </summary>
    public override void InitView()
    {
        ((RectTransform)bar).anchoredPosition = Vector2.Zero;
        ShowFruitBox();
        base.InitView();
        btn_Ok.transform.localScale = Vector3.Zero;
        btn_Ok.interactable = false;
        var ok = btn_Ok.transform;
        // The button accepts taps after about 0.65 seconds: 0.3 of delay, then steps of 0.2, 0.1
        // and 0.05.
        TweenRunner.Default.Sequence()
            .Append(ok.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
            .Append(ok.ScaleTo(0.9f, 0.1f).SetEase(Ease.InSine))
            .Append(ok.ScaleTo(1f, 0.05f))
            .SetDelay(0.3f).SetTarget(ok)
            .OnComplete(() => btn_Ok.interactable = true);
    }

    bool FruitBoxShown => juicyBar.activeSelf;

    void ShowFruitBox()
    {
        // Without data, or with every box taken, the box is hidden and the bar stays centred;
        // otherwise the bar slides to -60 to make room for it.
        if (_data is null || _data.IsAllRewarded())
        {
            juicyBar.SetActive(false);
            randomGoodsIndex = -1;
            return;
        }
        juicyBar.SetActive(true);
        juicyBar.transform.localScale = Vector3.Zero;
        juicyBar.transform.ScaleTo(1f, 0.3f).SetDelay(0.3f);
        ((RectTransform)bar).AnchorMoveXTo(-60f, 0.3f).SetDelay(0.3f);
        // Drawn anew whenever the view is shown, so the offered box may differ after a return from
        // the shop.
        randomGoodsIndex = _data.GetRandomIndex();
        if (randomGoodsIndex < 0) return;
        // A box without a matching picture keeps the sprite it had, while its price is still
        // updated.
        if (randomGoodsIndex < rwImgs.Length) reward.sprite = rwImgs[randomGoodsIndex];
        if (btn_BuyJuicy.GetComponentInChildren<Text>() is { } price) price.text = _data.GetPriceStr(randomGoodsIndex);
    }

    void ShrinkFruitBox(float delay)
    {
        if (FruitBoxShown) juicyBar.transform.ScaleTo(0f, 0.3f).SetDelay(delay);
    }

    public void OnTogAdValueChanged(bool on)
    {
        if (on) text_Info.text = Kind.Question;
    }

    public void OnTogUseValueChanged(bool on)
    {
        if (on) text_Info.text = Kind.Question;
    }

    void Blocker(bool on)
    {
        if (mask != null) mask!.SetActive(on);
    }

    // ----- continue -----

    public void OnOkClick()
    {
        if (leaving) return;
        // A hidden toggle can still be on, so its visibility is checked too; otherwise a used-up
        // advertisement could be requested again.
        if (tog_Ad.isOn && tog_Ad.gameObject.activeSelf)
        {
            RequestAd();
            return;
        }
        if (!tog_Use.isOn)
        {
            Blocker(false);
            return;
        }
        Blocker(true);
        if (boostCount > 0)
        {
            // Set before the boost is spent, so a second tap cannot spend another one.
            leaving = true;
            Kind.UseOwned(UseScene, UseReason);
            ContinueEnding();
            return;
        }
        var account = Manager.SaveManager.AccountData;
        // With 34 diamonds the shop opens and the offer hides behind it; with exactly 35 the
        // purchase goes through and leaves 0.
        if (account.diamonds < DiamondPrice)
        {
            var shop = LevelPopups.Open<BuyDiamondPopup>(DiamondShopName, transform.parent!);
            if (shop is null)
            {
                Blocker(false);
                return;
            }
            // ShowView is what makes the hidden offer visible again, so it has to be handed over
            // before the popup is deactivated.
            shop.SetComplete(ShowView);
            gameObject.SetActive(false);
            return;
        }
        // Raised before the payment because the continue itself follows 0.3 seconds later, and
        // taps in that gap must not pay twice.
        leaving = true;
        account.diamonds -= DiamondPrice;
        Manager.SaveManager.SaveGameData();
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
        var kind = Kind;
        TweenRunner.Default.DelayedCall(0.3f, () =>
        {
            kind.Send();
            SDKApiToolClass.getInstance().UMUseDiamonds(kind.GemWord);
            ContinueEnding();
        }).SetTarget(this);
    }

    void RequestAd()
    {
        // Read before the flag is set, so the request learns whether this is the first
        // advertisement tap on this popup.
        var first = !IsRewardClicked;
        IsRewardClicked = true;
        if (!RewardedAdRequest.Ask(this, adScene, transform.parent, first, NoAdLog)) Blocker(false);
    }

    /// <summary>
    /// Leaves the leaving flag alone: an advertisement closed without completion returns the player
    /// to the open offer.
    /// </summary>
    public void onCloseCallBack()
    {
        Blocker(false);
        AdLoading.Close();
    }

    public void onCompleteCallBack() => TweenRunner.Default.DelayedCall(0.01f, OnADComplete).SetTarget(this);

    public void OnADComplete()
    {
        // A repeated completion, or one that arrives after another way out was taken, must not
        // continue the level a second time.
        if (leaving) return;
        leaving = true;
        AdLoading.Close();
        Manager.GameLogic?.ShowResurrectionAd();
        var level = Manager.GlobalValues.GetCurrentLevel(out var p);
        // Level and part count from 0 in the game and are reported from 1, so level 7, part 0 is
        // sent as 8 and 1.
        SDKApiToolClass.getInstance().UMFirstAdLevel(Kind.AdWord, level + 1, p + 1);
        Kind.Send();
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        ContinueEnding();
    }

    void ContinueEnding()
    {
        // The base method is called on purpose: this class overrides OnCloseClick as the decline,
        // which would open the lose popup after a paid continue.
        base.OnCloseClick();
        ShrinkFruitBox(0.1f);
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
    }

    /// <summary>Shows the offer again after the diamond shop or a box purchase, with the owned count read afresh.</summary>
    public void ShowView()
    {
        // Shop and reward popups call this later, when the offer may already be destroyed or on
        // its way out.
        if (this == null || leaving) return;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
        Blocker(true);
        gameObject.SetActive(true);
        ShowOwned();
        InitView();
    }

    // ----- decline -----

    public override void OnCloseClick() => OnClose();

    /// <summary>Declined: the lose popup, or from level 7 on the booster pack of this level part unless it was bought.</summary>
    public void OnClose()
    {
        if (leaving) return;
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        var level = Manager.GlobalValues.GetCurrentLevel(out var p);
        // Identifies the level part in the list of bought packs, for example "7-0" for level 7,
        // part 0.
        var key = string.Format("{0}-{1}", level, p);
        var gift = Manager.SaveManager.GiftData;
        gift.boughtBoostPackLevels ??= new List<string>();
        var parent = transform.parent!;
        bool opened;
        // Level 6 goes to the lose popup; level 7 goes to the pack, unless the key is already in
        // the list.
        if (level < FirstPackLevel || gift.boughtBoostPackLevels.Contains(key))
        {
            var lose = LevelPopups.Open<LosePopup>(LosePopup.TemplateName, parent);
            lose?.SetLoseInfo(_loseType, currCount);
            opened = lose is not null;
        }
        else
        {
            var pack = LevelPopups.Open<BoosterPackPopup>(BoosterPackPopup.TemplateName, parent);
            pack?.SetLoseType(_loseType, currCount);
            pack?.SetLevelStr(key);
            opened = pack is not null;
        }
        if (!opened)
        {
            // Nothing to hand over to: the offer stays, so the paused level keeps a way on.
            EventMgr.TriggerEvent(EventType.TOP_SHOW_SHOP);
            return;
        }
        // Set after the next popup has opened, not at the top, so that a failed opening leaves the
        // offer's buttons working.
        leaving = true;
        ShrinkFruitBox(0f);
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }

    // ----- the fruit box -----

    public void OnBuyJuicyClick()
    {
        if (randomGoodsIndex < 0) return;
        TarvoSDKManager.Instance.Pay(FruitBox.Product(randomGoodsIndex), OnBuySuccess);
        AdLoading.ShowLoadAnim(transform.parent);
        AdLoading.CloseDelay(5);
    }

    public void OnBuySuccess(PayOrderInfo order)
    {
        AdLoading.Close();
        // Claimed by the order's product, not by randomGoodsIndex, which may have been redrawn
        // since the payment began. Claiming comes before the leaving check, so a paid box is
        // granted either way.
        var bundle = FruitBox.Claim(order.GetProductId());
        if (leaving)
        {
            // The offer is closing: the box is granted, and nothing shows the offer again.
            LateGrant.Show(bundle);
            return;
        }
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(false).SetDoubleReward(false, null)
            .OnClaimComplete(ShowView);
        // The offer hides while the reward is shown, and the claim callback brings it back with a
        // fresh owned count.
        gameObject.SetActive(false);
    }
}
