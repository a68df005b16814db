/*
 * Hands over the final streak reward through a single claim button. The close button is hidden and
 * OnCloseClick does nothing, so the player leaves by claiming.
 */
using Galley.Engine.Input;
using MyFramework.Event;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>Seventeen wins: the final reward, and the streak ends.</summary>
public class StreakLastRewardPopup : PopupBase
{
    public const string TemplateName = "StreakLastRewardPopup";

    public Button btn_Claim = null!;

    bool claimed;

    public override void OnRegister() => btn_Claim.onClick.AddListener(OnClaimClick);

    public override void InitView()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        if (btn_Close != null) btn_Close!.gameObject.SetActive(false);
        base.InitView();
        ShowButton(btn_Claim.transform, 0.3f);
    }

    public void OnClaimClick()
    {
        if (claimed) return;
        claimed = true;
        // The completion is passed on, not run here: Claim gives it to the reward popup, which
        // runs it when that reward is claimed.
        StreakPopups.Claim(this, "award17", "last_reward", onComplete);
    }

    // The completion runs only from the claim.
    public override void OnCloseClick() { }
}
