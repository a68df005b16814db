using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Audio;
using MyFramework.Event;
using SDKTools;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>
/// The settings popup of the main screen: music, effects and vibration, the discard mode, the host's account centre,
/// privacy page and redeem-code centre, and the erase-progress confirmation. A redeemed code comes back as a text
/// that is read whole before anything is granted (<see cref="RedeemText"/>).
/// </summary>
public class SettingPopup : PopupBase
{
    public const string TemplateName = "SettingPopup";
    public const string ProductLog = "商品id：";
    public const string JumpLabel = "领取并跳转到第{0}关";
    public const string RefusedTip = "兑换内容有误，未发放任何奖励";
    public const string RefusedLog = "A redeem answer was refused, nothing granted: ";
    /// <summary>The host's answer is taken up this long after it arrives, once the host's dialog has gone.</summary>
    public const float RedeemDelaySeconds = 0.1f;

    public Toggle tog_Music = null!;
    public Toggle tog_Effect = null!;
    public Toggle tog_Vibrate = null!;
    public Button btn_DiscardMode = null!;
    public Button btn_DeleteAccount = null!;
    public Button btn_CdkeyCenter = null!;
    /// <summary>Opens the erase-progress confirmation; the delete-account button opens the host's account centre.</summary>
    public Button? btn_ResetProgress;
    /// <summary>[0] the two-tap icon, [1] the three-tap icon.</summary>
    public Sprite?[] discardImg = [];

    static SaveManager Save => GameManager.Instance.SaveManager;
    static SettingData Settings => Save.SettingData;

    public override void OnRegister()
    {
        // The toggles take the saved values before their handlers are bound, so opening changes nothing.
        InitSetting();
        tog_Music.onValueChanged.AddListener(OnMusicValueChanged);
        tog_Effect.onValueChanged.AddListener(OnEffectValueChanged);
        tog_Vibrate.onValueChanged.AddListener(OnVibrateValueChanged);
        btn_DiscardMode.onClick.AddListener(OnDiscardClick);
        btn_DeleteAccount.onClick.AddListener(OnDeleteAccountClick);
        btn_CdkeyCenter.onClick.AddListener(OnCdKeyCenterClick);
        btn_ResetProgress?.onClick.AddListener(OnResetProgressClick);
    }

    public void InitSetting()
    {
        // A copy made outside a running game (a template check) has no saved settings to show.
        if (GameManager.Instance.SaveManager?.SettingData is null) return;
        tog_Music.SetIsOnWithoutNotify(Settings.isMusicOn);
        tog_Effect.SetIsOnWithoutNotify(Settings.isEffectOn);
        tog_Vibrate.SetIsOnWithoutNotify(Settings.isVibrateOn);
        ShowDiscardIcon();
    }

    void ShowDiscardIcon()
    {
        if (GameManager.Instance.SaveManager?.SettingData is null) return;
        var index = Settings.dropClickCount == 2 ? 0 : 1;
        if (btn_DiscardMode.transform.Find("Icon")?.GetComponent<Image>() is { } icon && index < discardImg.Length && discardImg[index] is { } sprite)
            icon.sprite = sprite;
    }

    public override void InitView()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_DiscardMode.transform.localScale = Vector3.Zero;
        base.InitView();
        ShowButton(btn_DiscardMode.transform, 0.3f);
        ShowButton(btn_DeleteAccount.transform, 0.5f);
        ShowButton(btn_CdkeyCenter.transform, 0.7f);
        if (btn_ResetProgress != null) ShowButton(btn_ResetProgress!.transform, 0.7f);
    }

    /// <summary>Back from a side popup or an unclaimed reward: the icon again and the opening again.</summary>
    public void ShowView()
    {
        if (this == null) return;
        ShowDiscardIcon();
        gameObject.SetActive(true);
        InitView();
    }

    // Each switch is saved at once: a setting changed just before the game is closed is not lost.
    public void OnMusicValueChanged(bool on)
    {
        Settings.isMusicOn = on;
        AudioMgr.Instance.SetMusicOn(on);
        Save.SaveGameData();
    }

    public void OnEffectValueChanged(bool on)
    {
        Settings.isEffectOn = on;
        AudioMgr.Instance.SetEffectOn(on);
        Save.SaveGameData();
    }

    public void OnVibrateValueChanged(bool on)
    {
        Settings.isVibrateOn = on;
        Save.SaveGameData();
    }

    public void OnDiscardClick()
    {
        if (LevelPopups.Open<DropModePopup>(DropModePopup.TemplateName, transform.parent!) is not { } popup) return;
        popup.SetComplete(ShowView);
        gameObject.SetActive(false);
    }

    public void OnDeleteAccountClick() => TarvoSDKManager.Instance.ShowUserCenter();

    public void OnShowPrivacy() => TarvoSDKManager.Instance.ShowPrivacyPolicyDetail();

    public void OnResetProgressClick()
    {
        if (LevelPopups.Open<DeleteAccountPopup>(DeleteAccountPopup.TemplateName, transform.parent!) is not { } popup) return;
        popup.SetComplete(ShowView);
        gameObject.SetActive(false);
    }

    public void OnCdKeyCenterClick()
    {
        // Only the text answer is taken; the dialog's other answers leave the popup as it is.
        var proxy = new AndroidInterface { stringCallBack = OnRedeemAnswer };
        TarvoSDKManager.Instance.ShowCdKeyCenter(proxy);
    }

    void OnRedeemAnswer(string id)
    {
        var parent = transform.parent;
        // Not bound to the popup: a code the host has marked used is granted even if the popup has gone.
        TweenRunner.Default.DelayedCall(RedeemDelaySeconds, () => Redeem(id, parent));
    }

    /// <summary>Grants what a redeem answer holds, or refuses it whole with a tip and a log line naming the fault.</summary>
    public void Redeem(string id, Transform? parent = null)
    {
        var live = this != null;
        parent = live ? transform.parent : parent;
        var global = GameManager.Instance.GlobalValues;
        var order = RedeemText.Read(id, TarvoSDKManager.Instance.GetProductById, global.GetMapConfig);
        switch (order.Kind)
        {
            case RedeemKind.Refused:
                EngineLog.Warning(RefusedLog + order.Reason + $" (\"{id}\")");
                AdLoading.ShowTip(RefusedTip, parent);
                return;
            case RedeemKind.Product:
                EngineLog.Info(ProductLog + order.ProductId);
                Reward(order.Rewards, parent, null).OnClaimComplete(ShowView);
                break;
            case RedeemKind.Level:
                var jump = order.Jump!.Value;
                EngineLog.Info($"A redeem answer jumps to level {jump.Number}: restaurant {jump.Restaurant}, level {jump.Level}, part {jump.Part}.");
                Reward(order.Rewards, parent, string.Format(JumpLabel, jump.Number))
                    .OnClaimComplete(() => LevelDebug.CodeJumpLevel(jump.Restaurant, jump.Level, jump.Part));
                break;
            default:
                return;
        }
        if (live) gameObject.SetActive(false);
    }

    static RewardPopup Reward(RewardBundle bundle, Transform? parent, string? label)
    {
        var popup = RewardPopup.ShowReward(parent ?? AdLoadingView.DefaultParent()).SetReward(bundle).CanShowRewardAnim(true);
        if (label is not null) popup.SetButtonText(label);
        return popup;
    }

    public override void OnCloseClick()
    {
        if (IsClosing) return;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        base.OnCloseClick();
    }
}
