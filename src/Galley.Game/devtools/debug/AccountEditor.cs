using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;

namespace Galley.Game;

/// <summary>
/// The debug menu's account editor: gems, the coins of the map on show and the owned counts of ten boosts, each
/// field saved when its edit ends. Closing reopens the debug menu.
/// </summary>
public class AccountEditor : Behaviour
{
    public const string Resource = "AccountEditor";

    public InputField input_Diamond = null!;
    public InputField input_Coin = null!;
    public InputField input_UltraCook = null!;
    public InputField input_DoublePrice = null!;
    public InputField input_InstantCook = null!;
    public InputField input_ComboTwist = null!;
    public InputField input_AutoFeed = null!;
    public InputField input_MoreCustomer = null!;
    public InputField input_MoreTime = null!;
    public InputField input_ExtraChance = null!;
    public InputField input_Candy = null!;
    public InputField input_Cake = null!;
    public float scale = 1f;

    static SaveManager Saves => GameManager.Instance.SaveManager;
    static AccountData Account => Saves.AccountData;
    static BoostData Boosts => Saves.AccountData.boostData;
    static int Map => GameManager.Instance.GlobalValues.SelectMap;

    // Each field with the record value it shows and edits.
    (InputField Field, Func<int> Read, Action<int> Write)[] Fields() =>
    [
        (input_Diamond, () => Account.diamonds, v => Account.diamonds = v),
        // Reading grows the coin list for the map on show, so a map never visited edits like any other.
        (input_Coin, () => Account.GetCoins(Map), v => Account.SetCoinsValue(Map, v)),
        (input_UltraCook, () => Boosts.ultraCookerCount, v => Boosts.ultraCookerCount = v),
        (input_DoublePrice, () => Boosts.doublePriceCount, v => Boosts.doublePriceCount = v),
        (input_InstantCook, () => Boosts.instantCookCount, v => Boosts.instantCookCount = v),
        (input_ComboTwist, () => Boosts.comboTwisterCount, v => Boosts.comboTwisterCount = v),
        (input_AutoFeed, () => Boosts.autoFeedCount, v => Boosts.autoFeedCount = v),
        (input_MoreCustomer, () => Boosts.moreCustomerCount, v => Boosts.moreCustomerCount = v),
        (input_MoreTime, () => Boosts.moreTimeCount, v => Boosts.moreTimeCount = v),
        (input_ExtraChance, () => Boosts.extraChanceCount, v => Boosts.extraChanceCount = v),
        (input_Candy, () => Boosts.magicCandyCount, v => Boosts.magicCandyCount = v),
        (input_Cake, () => Boosts.magicLollipopCount, v => Boosts.magicLollipopCount = v),
    ];

    protected override void Start()
    {
        scale = DebugPanels.FitBar(transform);
        foreach (var (field, read, write) in Fields())
        {
            field.text = read().ToString(CultureInfo.InvariantCulture);
            field.onEndEdit.AddListener(text => OnEditEnd(field, text, read, write));
        }
    }

    /// <summary>
    /// The value an edit stores: a whole number (white space around it and a leading sign allowed) of 0 or more;
    /// null for an empty text, anything else, or a number out of range, which keeps the stored value.
    /// </summary>
    public static int? ReadCount(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return null;
        return value < 0 ? null : value;
    }

    void OnEditEnd(InputField field, string text, Func<int> read, Action<int> write)
    {
        if (ReadCount(text) is not { } value)
        {
            // A refused edit shows the stored value again, so the field never claims what was not saved.
            if (text.Length > 0) EngineLog.Warning($"\"{text}\" is not a count of 0 or more; {field.name} keeps {read()}.");
            field.SetTextWithoutNotify(read().ToString(CultureInfo.InvariantCulture));
            return;
        }
        write(value);
        field.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
        Saves.SaveGameData();
        EventMgr.TriggerEvent(EventType.REFRESH_ACCOUNT);
    }

    public void OnCloseClick() => DebugPanels.BackToMenu(this);
}
