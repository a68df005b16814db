using System.Globalization;
using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using MyFramework;
using MyFramework.Event;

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

    /// <summary>The piggy-bank tutorial comes with the main screen's tutorials; until then the bank popup opens as the queue's step.</summary>
    public void RunBankTutorial(Action onDone)
    {
        EngineLog.Info("The piggy-bank tutorial is not built yet; the bank popup opens without it.");
        OpenPopup("BankPopup", null, onDone);
    }

    public void SetOfferButton(string name, bool shown)
    {
        if (buttonScroll?.content?.Find(name) is not { } button) return;
        button.gameObject.SetActive(shown);
        RefreshButtonScrollSize();
    }

    // A popup closed without its completion (destroyed by a later screen or a script) still lets the queue go on.
    // The continuation waits a frame and is dropped with the screen, so a scene change that destroys both runs nothing.
    void Watch(GameObject popup, Action onDone) =>
        popup.AddComponent<PopupLifeWatch>().onDestroyed = () => TweenRunner.Default.DelayedCall(0f, onDone).SetTarget(this);
}
