using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The level's combo lamps: each served dish lights the next lamp and restarts the window; a run of three or
/// four pays when it breaks (or at the verdict), lighting every lamp pays at once.
/// </summary>
public class ComboBar : Behaviour
{
    public const float WindowTwist = 7.5f;
    public const float Window = 2.3f;
    public const float RefreshedWindowTwist = 6f;
    public const float RefreshedWindow = 4f;
    public const int AllLitCoins = 20;
    public const int FourCoins = 10;
    public const int ThreeCoins = 5;

    public GameObject[] comboItems = Array.Empty<GameObject>();
    public ParticleEmitter? anim;
    public Image? fill;
    public GameObject? fire;
    public bool isPause;
    public float comboTime;
    static readonly PerWorld<int> runLength = new(0);

    /// <summary>The length of the open run of dishes.</summary>
    public static int comboCount
    {
        get => runLength.Value;
        set => runLength.Value = value;
    }
    public float currTime;

    public static int CurrentCount => comboCount;

    public void Init(float time)
    {
        ShowFire();
        comboCount = 0;
        comboTime = time;
        currTime = 0f;
        if (fill != null) fill!.fillAmount = 0f;
        Reset();
    }

    public void SetComboTime(float time)
    {
        ShowFire();
        comboTime = time;
    }

    void ShowFire()
    {
        if (fire == null) return;
        var on = GameManager.Instance.GameLogic?.BoostInfo.isComboTwistOn ?? false;
        fire!.SetActive(on);
        if (on) fire.GetComponent<ClipPlayer>()?.Play(0, "fire", true);
    }

    /// <summary>One served dish; the run's length including it.</summary>
    public int OnCombo()
    {
        var tasks = GameManager.Instance.SaveManager?.GiftData.taskData;
        if (tasks?.currents is { } currents && tasks.GetCurrentIndex() == TaskData.EventSlot && tasks.EventTask() is { type: TaskType.Combo })
            currents[TaskData.EventSlot] += 1;

        comboCount += 1;
        if (comboCount > comboItems.Length)
        {
            Reset();
            comboCount = 1;
            Light(0);
        }
        else
        {
            Light(comboCount - 1);
            if (comboCount == comboItems.Length)
            {
                if (anim != null) { anim!.Restart(); anim.Play(); }
                EventMgr.TriggerEvent(EventType.ON_GET_COMBO_COINS, AllLitCoins);
            }
        }
        DebugMgr.Log("[ComboBar] combo:" + comboCount);
        currTime = comboTime;
        if (fill != null) fill!.fillAmount = 1f;

        var (sound, buzz) = comboCount switch
        {
            3 => ("combo_three", 25L),
            4 => ("combo_four", 30L),
            5 => ("combo_all", 35L),
            _ => ((string?)null, 0L),
        };
        if (sound is not null)
        {
            AudioMgr.Instance.PlayEffect(sound, false);
            if (GameManager.Instance.SaveManager?.SettingData.isVibrateOn ?? false) SDKApiToolClass.getInstance().Vibrate(buzz);
        }
        return comboCount;
    }

    void Light(int index)
    {
        if (index < comboItems.Length && comboItems[index] != null) comboItems[index].SetActive(true);
    }

    protected override void Update() => Step(Time.deltaTime);

    /// <summary>The window drains by <paramref name="dt"/>; a run whose window ran out breaks and pays.</summary>
    public void Step(float dt)
    {
        if (isPause) return;
        if (currTime > 0f)
        {
            if (fill != null) fill!.fillAmount = currTime / comboTime;
            currTime -= dt;
        }
        else if (comboCount != 0)
        {
            currTime = 0f;
            if (fill != null) fill!.fillAmount = 0f;
            PayOpenRun();
            Reset();
        }
    }

    /// <summary>
    /// The verdict pays the open run. The run is cleared with it: after a continue the window would otherwise
    /// run out and pay the same run a second time.
    /// </summary>
    public void AddCurrComboCoins()
    {
        PayOpenRun();
        currTime = 0f;
        if (fill != null) fill!.fillAmount = 0f;
        Reset();
    }

    static void PayOpenRun()
    {
        if (comboCount == 4) EventMgr.TriggerEvent(EventType.ON_GET_COMBO_COINS, FourCoins);
        else if (comboCount == 3) EventMgr.TriggerEvent(EventType.ON_GET_COMBO_COINS, ThreeCoins);
    }

    public void Reset()
    {
        comboCount = 0;
        foreach (var item in comboItems)
            if (item != null) item.SetActive(false);
    }
}
