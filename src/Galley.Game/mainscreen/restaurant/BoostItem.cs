using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;

namespace Galley.Game;

/// <summary>
/// The toggle of one pre-level boost: locked, owned count with the add button at 0, or already active in the
/// running level. Ticked, the boost is used in the next level. Hosts decide the state from the player's progress.
/// </summary>
public class BoostItem : Behaviour
{
    public const string SalesPopupName = "BoostersSalesPopup";
    public const string LockPopupName = "BoostLockPopup";
    public const float CountSeconds = 0.3f;
    /// <summary>The icon's shake: 15 degrees, 30 swings a second, for 0.2 s.</summary>
    public const float ShakeDegrees = 15f;
    public const float ShakeSeconds = 0.2f;
    public const int ShakeVibrato = 30;

    /// <summary>Raised after the add button opened the boost sale; the host binds it in its template.</summary>
    public class ShowBuyBoostEvent : UIEvent { }

    public BoostType _boostType;
    public GameObject icon = null!;
    /// <summary>The count badge; its child text shows the number.</summary>
    public GameObject count = null!;
    public Button btn_Add = null!;
    public GameObject mask = null!;
    public GameObject lockIcon = null!;
    /// <summary>Popups the toggle opens go under this transform's parent.</summary>
    public Transform? root;
    public ShowBuyBoostEvent onShowBoost = new();
    public int boostCount;
    public bool isLocked;

    Toggle _toggle = null!;
    TweenBase? countAnim;
    TweenBase? shakeAnim;
    bool lockHandlerAdded;

    /// <summary>The level index (from 0) from which each boost's toggle is unlocked.</summary>
    public static int UnlockLevel(BoostType type) => type switch
    {
        BoostType.UltraCooker => 11,
        BoostType.InstantCook => 26,
        BoostType.ComboTwist => 32,
        BoostType.Cake => 35,
        BoostType.DoublePrice => 36,
        BoostType.AutoFeed => 40,
        _ => 0,
    };

    /// <summary>The level number the lock tooltip names: the unlock index + 1, always of part 1.</summary>
    public static int TooltipLevel(BoostType type) => UnlockLevel(type) + 1;

    /// <summary>Whether the boost's toggle is open at the player's current level index.</summary>
    public static bool IsUnlocked(BoostType type, int currentLevel) => currentLevel >= UnlockLevel(type);

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>() ?? gameObject.AddComponent<Toggle>();
        _toggle.onValueChanged.AddListener(on =>
        {
            if (mask != null) mask.SetActive(on);
        });
        if (btn_Add != null) btn_Add.onClick.AddListener(OnAddClick);
    }

    /// <summary>Whether the toggle is ticked.</summary>
    public bool IsOn
    {
        get => _toggle.isOn;
        set => _toggle.isOn = value;
    }

    /// <summary>The toggle under this item (its state and interactability).</summary>
    public Toggle Toggle => _toggle;

    /// <summary>Locked: not interactable, unticked, the padlock shown; a tap explains the lock.</summary>
    public void SetLocked()
    {
        isLocked = true;
        _toggle.isOn = false;
        _toggle.interactable = false;
        lockIcon.SetActive(true);
        icon.SetActive(false);
        count.SetActive(false);
        btn_Add.gameObject.SetActive(false);
        mask.SetActive(false);
        if (lockHandlerAdded) return;
        lockHandlerAdded = true;
        var click = GetComponent<PointerClickEvent>() ?? gameObject.AddComponent<PointerClickEvent>();
        click.onClick.AddListener(OnLockClick);
    }

    /// <summary>Unlocked with <paramref name="num"/> owned, unticked; with none owned the add button shows instead of the count.</summary>
    public void SetCount(int num)
    {
        boostCount = num;
        isLocked = false;
        _toggle.interactable = true;
        _toggle.isOn = false;
        lockIcon.SetActive(false);
        icon.SetActive(true);
        mask.SetActive(false);
        if (num == 0)
        {
            btn_Add.gameObject.SetActive(true);
            count.SetActive(false);
        }
        else
        {
            btn_Add.gameObject.SetActive(false);
            count.SetActive(true);
            SetNumber(num);
        }
    }

    /// <summary>Counts the badge to a new owned count after a reward; nothing on a locked toggle.</summary>
    public void AddCount(int num)
    {
        if (isLocked) return;
        if (!count.activeSelf)
        {
            btn_Add.gameObject.SetActive(false);
            count.SetActive(true);
            SetNumber(0);
            mask.SetActive(false);
        }
        countAnim?.Kill();
        var from = ShownNumber();
        // The owned count follows the badge, so a later shake or selection shows what is owned now.
        boostCount = num;
        countAnim = TweenRunner.Default.Number(from, num, CountSeconds, v => SetNumber((int)v)).SetTarget(this)
            .OnComplete(() => SetNumber(num));
    }

    /// <summary>Shakes the icon of an unlocked toggle that owns some of its boost (the level page's buttons pop in).</summary>
    public void ShakeIcon()
    {
        if (isLocked || boostCount <= 0 || icon == null) return;
        shakeAnim?.Kill();
        var t = icon.transform;
        t.localEulerAngles = Vector3.Zero;
        var swings = ShakeVibrato * ShakeSeconds;
        shakeAnim = TweenRunner.Default.Number(0f, 1f, ShakeSeconds, k =>
                t.localEulerAngles = new Vector3(0f, 0f, ShakeDegrees * MathF.Sin(k * swings * MathF.Tau)))
            .SetTarget(t)
            .OnComplete(() => t.localEulerAngles = Vector3.Zero);
    }

    /// <summary>A boost already active in the running level: ticked and fixed, with its count and mark.</summary>
    public void SetSelected()
    {
        isLocked = false;
        _toggle.isOn = true;
        _toggle.interactable = false;
        lockIcon.SetActive(false);
        btn_Add.gameObject.SetActive(false);
        icon.SetActive(true);
        count.SetActive(true);
        mask.SetActive(true);
        SetNumber(boostCount);
    }

    Transform PopupParent => (root != null ? root.parent : null) ?? transform.parent ?? transform;

    /// <summary>The add button: the boost sale for this boost.</summary>
    public void OnAddClick()
    {
        var template = Util.LoadPopup(SalesPopupName);
        if (template is null)
        {
            EngineLog.Error($"The popup template \"{SalesPopupName}\" is missing from {Util.PopupBundle}; the boost sale cannot open.");
            return;
        }
        var popup = Instantiate(template, PopupParent);
        popup.GetComponent<BoostersSalesPopup>()?.SetBoostType(_boostType);
        onShowBoost.Invoke();
    }

    /// <summary>A tap on the locked toggle: the tooltip naming the level that unlocks it.</summary>
    public void OnLockClick()
    {
        if (!isLocked) return;
        var template = Util.LoadPopup(LockPopupName);
        if (template is null)
        {
            EngineLog.Error($"The popup template \"{LockPopupName}\" is missing from {Util.PopupBundle}; the lock is not explained.");
            return;
        }
        var tooltip = Instantiate(template, PopupParent).GetComponent<BoostLockPopup>();
        tooltip?.ShowUnlockBar(TooltipLevel(_boostType), transform.position + new Vector3(0f, 0.5f, 0f));
    }

    Text? Number => count.GetComponentInChildren<Text>();

    void SetNumber(int n)
    {
        if (Number is { } label) label.text = n.ToString();
    }

    int ShownNumber() => Number is { } label && int.TryParse(label.text, out var n) ? n : 0;
}
