using System.Globalization;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework;
using MyFramework.Event;
using MyFramework.Guide;
using SDKTools;

namespace Galley.Game;

/// <summary>The main screen's side of the entry popup queue and of the network date.</summary>
public partial class MainPanel : IEntryScreen
{
    EntryQueue? _entryQueue;
    NetworkDate? dateRequest;
    int dateLevel;

    /// <summary>The entry popup queue of this visit.</summary>
    public EntryQueue Entry => _entryQueue ??= new EntryQueue(this);

    /// <summary>Starts the entry queue: the steps after whatever stands already (a season window), then the first.</summary>
    public void ShowPopups(int level, int part) => Entry.ShowPopups(level, part);

    /// <summary>Runs the next step of the queue, or its end when none is left.</summary>
    public void Next(int level, int part) => Entry.Next(level, part);

    /// <summary>
    /// At the screen's creation: reads the network date once a run (a request per visit until one succeeds), or,
    /// with the day known, sets up the pass and VIP buttons at once.
    /// </summary>
    void StartNetworkDate(int level)
    {
        if (Values.netDayOfYear != 0)
        {
            InitPass(level);
            InitVIP(level);
            return;
        }
        if (NetworkDate.Page.Value() is not { } page) return;
        dateLevel = level;
        dateRequest = NetworkDate.Start(page);
    }

    /// <summary>Takes the date request's outcome on the main thread once it has ended; never waits for it.</summary>
    void PollNetworkDate()
    {
        if (dateRequest is null || !dateRequest.TryTake(out var outcome, out var utc, out var error)) return;
        dateRequest = null;
        switch (outcome)
        {
            case NetworkDateOutcome.Failed:
                EngineLog.Warning(error);
                return;
            case NetworkDateOutcome.NoDate:
                EngineLog.Info(NetworkDate.NoDateLog);
                return;
        }
        var local = TimeZoneInfo.ConvertTimeFromUtc(utc, TimeZoneInfo.Local);
        EngineLog.Info(NetworkDate.DateLog + local.ToString(CultureInfo.InvariantCulture));
        // The corrected clock subtracts the offset: device now minus the page's date.
        Saves.GiftData.netDateTimeOffset = GameClock.Now - local;
        Values.netDayOfYear = local.DayOfYear;
        InitPass(dateLevel);
        InitVIP(dateLevel);
    }

    void DropEntry()
    {
        Entry.Drop();
        dateRequest?.Dispose();
        dateRequest = null;
    }

    public bool IsDateRequestRunning => dateRequest is not null;

    // Asked without loading, so a popup still to come logs no error.
    public bool HasPopup(string name) => AssetBundleMgr.Instance.GetAssetBundle(Util.PopupBundle)?.Contains(name) == true;

    public void OpenPopup(string name, Action<GameObject>? configure, Action onDone)
    {
        var popup = Instantiate(Util.LoadPopup(name)!, transform.parent);
        Watch(popup, onDone);
        configure?.Invoke(popup);
        if (popup.GetComponent<PopupBase>() is { } basic) basic.SetComplete(onDone);
    }

    public void ShowRestoredOrders(RewardBundle orders, Action onClaim)
    {
        var popup = RewardPopup.ShowReward(transform.parent!).SetReward(orders).CanShowRewardAnim(true);
        popup.OnClaimComplete(onClaim);
        Watch(popup.gameObject, onClaim);
    }

    public bool HasSeasonWindow => AssetBundle.LoadFromFile(ContentFolder.ResourcesPath)?.Contains(EntryQueue.SeasonWindow) == true;

    public void OpenSeasonWindow(Action onDone)
    {
        var window = Instantiate(Resources.Load<GameObject>(EntryQueue.SeasonWindow)!, transform.parent);
        Watch(window, onDone);
        if (window.GetComponent<PopupBase>() is { } basic) basic.SetComplete(onDone);
    }

    /// <summary>
    /// The piggy-bank tutorial: the bank button, then the buy button of the bank popup its tap opened. The popup
    /// is the one the tap created, never one looked up by name later, so the queue always goes on from it.
    /// </summary>
    public void RunBankTutorial(Action onDone)
    {
        mask.SetActive(false);
        if (btn_Bank == null)
        {
            EngineLog.Warning("The piggy-bank tutorial is skipped: the bank button is missing.");
            OpenPopup(BankPopupName, null, onDone);
            return;
        }
        GameObject? opened = null;
        offerOpened = (name, popup) =>
        {
            if (name == BankPopupName) opened = popup;
        };
        var tap = GuideStep.DOStep().SetStep("您的存钱罐已满。让我们打开它！", btn_Bank!.gameObject, TextPosition.Middle_Center, TextEmotion.Happy)
            .SetPointType(PointerType.PointClick);
        GuidePopup.CreateGuide(transform.parent!).Append(tap).OnComplete(() =>
        {
            offerOpened = null;
            Saves.TimeData.GuideBankPopup = true;
            if (opened == null)
            {
                EngineLog.Warning("The bank button's tap opened no bank popup; the entry queue goes on.");
                onDone();
                return;
            }
            Watch(opened!, onDone);
            opened!.GetComponent<PopupBase>()?.SetComplete(onDone);
            var buy = opened!.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.name == BankBuyButton);
            if (buy is null)
            {
                EngineLog.Warning($"The bank popup has no \"{BankBuyButton}\"; its tutorial step is skipped.");
                return;
            }
            // The button pops in after the panel: the step lights it once it stands at its full size.
            StartCoroutine(GuidePopup.WhenSettled((RectTransform)buy, () =>
            {
                var step = GuideStep.DOStep().SetStep("现在，让我们打开装满钻石的存钱罐。这次是免费的！", buy.gameObject, TextPosition.Top_Left, TextEmotion.Happy)
                    .SetShowFinger(true).SetPointType(PointerType.PointClick).SetTargetScale(2f);
                GuidePopup.CreateGuide(transform.parent!).Append(step).OnComplete(() => SDKApiToolClass.getInstance().UMGuide("Piggy_Bank"));
            }));
        });
    }

    public const string BankPopupName = "BankPopup";
    public const string BankBuyButton = "btn_Buy";
    /// <summary>Told of every offer popup a button opens, while a tutorial waits for one.</summary>
    Action<string, GameObject>? offerOpened;

    public void SetOfferButton(string name, bool shown)
    {
        if (buttonScroll?.content?.Find(name) is not { } button) return;
        button.gameObject.SetActive(shown);
        RefreshButtonScrollSize();
    }

    // A popup closed without its completion (destroyed by a later screen or a script) still lets the queue go on.
    // One that goes leaving its reward on screen has handed its completion to that reward: the queue waits for it.
    // The continuation waits a frame and is dropped with the screen, so a scene change that destroys both runs nothing.
    void Watch(GameObject popup, Action onDone) =>
        popup.AddComponent<PopupLifeWatch>().onDestroyed = () =>
        {
            if (this == null) return;
            if (PendingReward() is { } reward) Watch(reward.gameObject, onDone);
            else TweenRunner.Default.DelayedCall(0f, onDone).SetTarget(this);
        };

    RewardPopup? PendingReward() =>
        transform.parent?.GetComponentsInChildren<RewardPopup>().FirstOrDefault(r => r != null);
}
