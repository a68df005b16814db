using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework.Event;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>The milestone at 6 or 11 wins: end now with the reward reached (after a confirmation), or keep going.</summary>
public class StreakRewardPopup : PopupBase
{
    public const string TemplateName = "StreakRewardPopup";

    public Button btn_End = null!;
    public Button btn_Keep = null!;
    public Image? icon;
    /// <summary>[0] the 6-win goal, [1] the 11-win goal.</summary>
    public Sprite?[] IconsSprites = [];

    bool answered;

    public override void OnRegister()
    {
        btn_End.onClick.AddListener(OnEndClick);
        btn_Keep.onClick.AddListener(OnKeepClick);
    }

    public override void InitView()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        // No close of its own: a close would skip the completion and leave the entry queue waiting.
        if (btn_Close != null) btn_Close!.gameObject.SetActive(false);
        base.InitView();
        ShowButton(btn_End.transform, 0.3f);
        ShowButton(btn_Keep.transform, 0.5f);
        var index = StreakPopups.Count switch { StreakChallengeData.FirstStep => 0, StreakChallengeData.SecondStep => 1, _ => -1 };
        if (icon != null && index >= 0 && index < IconsSprites.Length && IconsSprites[index] is { } sprite)
        {
            icon!.sprite = sprite;
            icon.SetNativeSize();
        }
    }

    public void OnKeepClick()
    {
        if (answered) return;
        answered = true;
        StreakPopups.ToRestaurant(this);
    }

    public void OnEndClick()
    {
        if (answered) return;
        if (LevelPopups.Open<StreakTipPopup>(StreakTipPopup.TemplateName, transform.parent!) is { } tip) tip.SetComplete(EndNow);
    }

    /// <summary>The end-now claim: the reward of the count, the streak over.</summary>
    public void EndNow()
    {
        if (answered) return;
        answered = true;
        StreakPopups.Claim(this, "award" + StreakPopups.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), "end_now", onComplete);
    }

    // The completion runs only from a claim or the way to the restaurant window.
    public override void OnCloseClick() { }
}
