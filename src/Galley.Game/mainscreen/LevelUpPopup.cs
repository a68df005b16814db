using System.Numerics;
using Galley.Engine.Animation;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Audio;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The player's new level: the cook slides in, fireworks go off, the number turns from the old level to the new
/// one, and the claim gives 5 gems. The claimed flag is set before the gems are granted, so the grant's save
/// holds both and a kill can never pay twice; closing without the claim leaves the gems for the next check.
/// </summary>
public class LevelUpPopup : PopupBase
{
    public const string TemplateName = "LevelUpPopup";
    public const string FlyerClip = "animation";
    public const string FireworkSound = "yanhua";
    public const int RewardGems = 5;
    public const string ReportScene = "level_up";
    public const string ReportReason = "level_up_reward";
    static readonly Vector2 ButtonStart = new(0, -173);
    public const float ShareX = -165f;
    public const float GirlX = -430f;
    public const float GirlY = -255f;
    /// <summary>Where the cook waits, per 1280 pixels of screen width.</summary>
    public const float GirlStartX = -783f;

    public ClipPlayer? flyerAnim;
    public Button btn_Share = null!;
    public Button btn_Claim = null!;
    public Text text_Level = null!;
    public ParticleEmitter? firework;
    public Transform rotate = null!;
    public RectTransform gril = null!;
    /// <summary>Runs when the gems' reward popup is claimed.</summary>
    public Action? onClaimComplete;

    bool claimed;
    bool closeRan;

    static AccountData Account => GameManager.Instance.SaveManager.AccountData;

    /// <summary>Opens the popup under the parent; null, with a log line, when its template is missing.</summary>
    public static LevelUpPopup? Create(Transform parent)
    {
        if (Util.LoadPopup(TemplateName) is not { } template)
        {
            EngineLog.Error($"The popup template \"{TemplateName}\" is missing; the level-up is not shown.");
            return null;
        }
        return Instantiate(template, parent).GetComponent<LevelUpPopup>();
    }

    /// <summary>Three bursts of sparks falling away from the badge.</summary>
    static ParticleSettings Fireworks() => new()
    {
        Duration = 1.2f, Looping = false, PlayOnAwake = false, Rate = 0f,
        Bursts = [new ParticleBurst(0f, 28), new ParticleBurst(0.35f, 22), new ParticleBurst(0.7f, 18)],
        MaxParticles = 120, Lifetime = 1.1f, LifetimeSpread = 0.3f, Speed = 420f, SpeedSpread = 160f, Spread = 360f,
        EmitRadius = 40f, Gravity = new Vector2(0f, -380f), StartSize = 40f, EndSize = 12f,
        StartColor = new Vector3(1f, 0.9f, 0.45f), EndColor = new Vector3(1f, 0.45f, 0.35f), Spin = 160f, Sprite = "common/sparkles",
    };

    public override void OnRegister()
    {
        if (firework != null) firework!.settings = Fireworks();
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        btn_Claim.onClick.AddListener(OnClaimClick);
        btn_Share.onClick.AddListener(OnShareClick);
    }

    public override void InitView()
    {
        var account = Account;
        text_Level.text = Level(account.isShowedLevelUp ? account.userLevel : account.userLevel - 1);
        TarvoSDKManager.Instance.OnUserLv(account.userLevel);

        foreach (var button in new[] { btn_Share.transform, btn_Claim.transform })
        {
            button.localScale = Vector3.Zero;
            ((RectTransform)button).anchoredPosition = ButtonStart;
        }
        rotate.localScale = Vector3.Zero;
        gril.anchoredPosition = new Vector2(UiScreen.Width / 1280f * GirlStartX, GirlY);
        if (flyerAnim != null) flyerAnim!.gameObject.SetActive(false);

        base.InitView();
        gril.AnchorMoveXTo(GirlX, 0.3f).SetEase(Ease.OutSine).SetDelay(0.3f);
        firework?.Stop(clear: true);

        TweenRunner.Default.DelayedCall(0.4f, () =>
        {
            AudioMgr.Instance.PlayEffect(FireworkSound, false);
            if (flyerAnim != null)
            {
                flyerAnim!.gameObject.SetActive(true);
                flyerAnim!.Play(0, FlyerClip, false);
            }
            firework?.Restart();
        }).SetTarget(this);
        TweenRunner.Default.DelayedCall(0.6f, () =>
        {
            text_Level.text = Level(Account.userLevel);
            var share = (RectTransform)btn_Share.transform;
            share.localScale = Vector3.One;
            share.AnchorMoveXTo(ShareX, 0.3f).SetEase(Ease.OutSine).SetDelay(0.3f);
            Util.PopupButton(btn_Claim.transform, 0.5f, null);
            rotate.ScaleTo(1f, 0.2f);
        }).SetTarget(this);

        // Only the experience bar stays on screen; the flag reaches the file with the next save.
        account.isShowedLevelUp = true;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_EXP);
    }

    /// <summary>Grants the gems through the reward popup, which flies them to the top bar.</summary>
    public void OnClaimClick()
    {
        if (claimed || IsClosing) return;
        claimed = true;
        var bundle = new RewardBundle { [RewardType.Diamond] = RewardGems };
        TarvoSDKManager.Instance.OnGetBoosts(ReportScene, ReportReason, bundle);
        // Set before the grant: the reward popup's save then holds the gems and the flag together.
        Account.isLevelUpRewarded = true;
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(true).OnClaimComplete(onClaimComplete);
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }

    public void OnShareClick() { }

    /// <summary>Closing without the claim lets the visit go on; the level-up stays unclaimed and opens again at the next check.</summary>
    public override void OnCloseClick()
    {
        if (claimed || IsClosing) return;
        base.OnCloseClick();
        if (closeRan) return;
        closeRan = true;
        EventMgr.TriggerEvent(EventType.TOP_SHOW_DEFAULT);
        onComplete?.Invoke();
    }

    static string Level(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
