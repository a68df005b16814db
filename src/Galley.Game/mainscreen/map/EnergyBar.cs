using System.Globalization;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The energy counter of the top bar, on the main screen and in the level. It is where the refill runs: it
/// catches up on the time since the last counter when it starts and advances the refill every frame; while
/// infinite energy runs it shows that countdown instead. It changes the saved records and leaves the writing
/// to the next save.
/// </summary>
public class EnergyBar : Behaviour
{
    public const string BuyEnergyPopupName = "BuyEnergyPopup";
    public const string Full = "00:00";
    /// <summary>The top-up opens on the main screen's canvas: the counter's third ancestor.</summary>
    public const int MainParentDepth = 3;
    /// <summary>In the level it opens on the level's layout: the counter's second ancestor.</summary>
    public const int GameParentDepth = 2;

    public Text text_EnergyCount = null!;
    public Text text_InfiEnergyTimer = null!;
    public Image icon = null!;
    public Sprite? energy;
    public Sprite? infiEnergy;
    public Button btn_AddEnergy = null!;
    public bool isInfiEnergyTimer;

    static SaveManager Saves => GameManager.Instance.SaveManager;

    // The countdown text changes once a second; it is made again only then, not every frame.
    int shownSeconds = int.MinValue;

    void ShowTimer(int seconds)
    {
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        text_InfiEnergyTimer.text = Util.GetTimeFormat(seconds);
    }

    void ShowFull()
    {
        shownSeconds = int.MinValue;
        text_InfiEnergyTimer.text = Full;
    }

    protected override void Start()
    {
        EventMgr.AddEventListener<int>(EventType.UPDATE_INFIENERGY, OnInfiEnergyTimer);
        EventMgr.AddEventListener(EventType.REFRESH_ACCOUNT, UpdateEnergyCount);
        var account = Saves.AccountData;
        UpdateEnergyCount();
        var infinite = account.boostData.infiniteEnergy;
        if (infinite > 0)
        {
            btn_AddEnergy.gameObject.SetActive(false);
            ShowInfinite(infinite);
            return;
        }
        ShowOrdinary();
        if (account.energy >= EnergyRefill.MaxEnergy)
        {
            btn_AddEnergy.gameObject.SetActive(false);
            text_EnergyCount.text = Count(EnergyRefill.MaxEnergy);
            ShowFull();
            return;
        }
        btn_AddEnergy.gameObject.SetActive(true);
        var state = EnergyRefill.CatchUp(account, Saves.TimeData, GameClock.Now);
        if (state.ReachedFull)
        {
            isInfiEnergyTimer = true;
            ShowFull();
        }
        else ShowTimer((int)state.SecondsLeft);
        UpdateEnergyCount();
    }

    protected override void OnDestroy()
    {
        EventMgr.RemoveEventListener<int>(EventType.UPDATE_INFIENERGY, OnInfiEnergyTimer);
        EventMgr.RemoveEventListener(EventType.REFRESH_ACCOUNT, UpdateEnergyCount);
    }

    protected override void Update()
    {
        if (isInfiEnergyTimer)
        {
            btn_AddEnergy.gameObject.SetActive(false);
            return;
        }
        var account = Saves.AccountData;
        var time = Saves.TimeData;
        if (time.isTimerAddEnergy)
        {
            var state = EnergyRefill.Step(account, time, GameClock.Now);
            if (state.ReachedFull)
            {
                text_EnergyCount.text = Count(EnergyRefill.MaxEnergy);
                ShowFull();
                isInfiEnergyTimer = true;
            }
            else if (state.Running)
            {
                ShowTimer((int)state.SecondsLeft);
                if (state.SecondsLeft <= 0) UpdateEnergyCount();
            }
            else ShowFull();
        }
        else ShowFull();
        btn_AddEnergy.gameObject.SetActive(!isInfiEnergyTimer && account.energy < EnergyRefill.MaxEnergy);
    }

    public void UpdateEnergyCount() => text_EnergyCount.text = Count(Saves.AccountData.energy);

    public void OnInfiEnergyTimer(int seconds)
    {
        if (seconds > 0)
        {
            ShowInfinite(seconds);
            return;
        }
        isInfiEnergyTimer = false;
        ShowOrdinary();
    }

    void ShowInfinite(int seconds)
    {
        ShowTimer(seconds);
        if (infiEnergy is not null) icon.sprite = infiEnergy;
        text_EnergyCount.gameObject.SetActive(false);
        isInfiEnergyTimer = true;
    }

    void ShowOrdinary()
    {
        if (energy is not null) icon.sprite = energy;
        text_EnergyCount.gameObject.SetActive(true);
        isInfiEnergyTimer = false;
    }

    public void OnAddEnergyClick() => OpenTopUp(MainParentDepth);

    public void OnAddEnergyClickInGame() => OpenTopUp(GameParentDepth);

    void OpenTopUp(int depth)
    {
        var parent = transform;
        for (var i = 0; i < depth && parent.parent is { } up; i++) parent = up;
        if (Util.LoadPopup(BuyEnergyPopupName) is { } template)
        {
            Instantiate(template, parent);
            return;
        }
        EngineLog.Error($"The popup \"{BuyEnergyPopupName}\" is missing; the energy top-up cannot open yet.");
    }

    static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
