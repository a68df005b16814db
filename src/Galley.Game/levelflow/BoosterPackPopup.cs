using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework.Event;
using SDKTools;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>
/// The paid pack offered when a continue is declined from level 7 on: 480 gems and six of the boost that would
/// have saved the level, one used at once to go on. Declined, the lose popup follows (through the streak
/// warning while a win streak runs).
/// </summary>
public class BoosterPackPopup : PopupBase
{
    public const string TemplateName = "BoosterPackPopup";
    public const string PackScene = "Booster_Pack";
    public const string BuyReason = "buy";
    public const string UseReason = "continue_game";

    public Transform off = null!;
    public Image boostIcon = null!;
    public Sprite? moreTime, moreCustomer, extraChance;
    public Button btn_Buy = null!;
    public LoseType _type;
    public int count;
    public string key = "";

    /// <summary>The level part of the pack on sale, so a purchase that answers after its popup has gone still books it.</summary>
    public sealed class Sale
    {
        public string key = "";
    }

    static Sale Pending => GameWorld.Current.Get<Sale>();

    bool leaving;

    public override void OnRegister() => btn_Buy.onClick.AddListener(OnBuyClick);

    public void SetLoseType(LoseType type, int curr)
    {
        _type = type;
        count = curr;
        boostIcon.sprite = type switch { LoseType.MoreTime => moreTime, LoseType.MoreCustomer => moreCustomer, _ => extraChance };
        boostIcon.preserveAspect = true;
    }

    public void SetLevelStr(string str) => key = str;

    public override void InitView()
    {
        btn_Buy.transform.localScale = Vector3.Zero;
        off.gameObject.SetActive(false);
        base.InitView();
        ShowButton(btn_Buy.transform, 0.3f);
        TweenRunner.Default.DelayedCall(0.5f, () =>
        {
            off.gameObject.SetActive(true);
            off.localScale = new Vector3(2f);
            off.ScaleTo(1f, 0.3f).SetEase(Ease.InSine);
            if (off.GetComponent<Image>() is { } badge)
            {
                badge.color = Color.white.WithAlpha(150 / 255f);
                badge.ColorTo(Color.white, 0.3f).SetEase(Ease.InSine);
            }
        }).SetTarget(this);
    }

    public void OnBuyClick()
    {
        if (leaving) return;
        Pending.key = key;
        TarvoSDKManager.Instance.Pay(ContinueKind.Of(_type).PackProduct, OnPurchaseSuccess);
        AdLoading.ShowLoadAnim(transform.parent);
        AdLoading.CloseDelay(5);
    }

    static RewardBundle Claim(ContinueKind kind, string levelKey)
    {
        var gift = GameManager.Instance.SaveManager.GiftData;
        gift.isBought = true;
        gift.boughtBoostPackLevels ??= new List<string>();
        if (levelKey.Length > 0 && !gift.boughtBoostPackLevels.Contains(levelKey)) gift.boughtBoostPackLevels.Add(levelKey);
        var bundle = kind.PackBundle();
        TarvoSDKManager.Instance.OnGetBoosts(PackScene, BuyReason, bundle);
        return bundle;
    }

    public void OnPurchaseSuccess(PayOrderInfo order)
    {
        AdLoading.Close();
        var kind = ContinueKind.Of(_type);
        var bundle = Claim(kind, key);
        // Only the pack on show goes on with the level; one that was declined or is waiting behind the streak
        // warning is granted and the level is left as it is.
        if (leaving || !gameObject.activeSelf)
        {
            LateGrant.Show(bundle);
            return;
        }
        leaving = true;
        RewardPopup.ShowReward(transform.parent!).SetReward(bundle).CanShowRewardAnim(false).SetDoubleReward(false, null)
            .OnClaimComplete(() =>
            {
                kind.UseOwned(PackScene, UseReason);
                EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
            });
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }

    /// <summary>Declined: the lose popup, or the streak warning first while a win streak runs.</summary>
    public override void OnCloseClick()
    {
        if (leaving) return;
        var parent = transform.parent!;
        if (!LevelPopups.StreakRunning())
        {
            var lose = LevelPopups.Open<LosePopup>(LosePopup.TemplateName, parent);
            if (lose is null) return;
            leaving = true;
            lose.SetLoseInfo(_type, count);
            TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
            return;
        }
        var warning = LevelPopups.Open<StreakCutPopup>(StreakCutPopup.TemplateName, parent);
        if (warning is null) return;
        var type = _type;
        var curr = count;
        warning.SetComplete(() =>
        {
            LevelPopups.Open<ResurrectionPopup>(ResurrectionPopup.TemplateName, parent)?.SetLoseType(type, curr);
            Leave();
        });
        warning.onQuit = () =>
        {
            LevelPopups.Open<LosePopup>(LosePopup.TemplateName, parent)?.SetLoseInfo(type, curr);
            Leave();
        };
        gameObject.SetActive(false);
    }

    void Leave()
    {
        leaving = true;
        if (this != null) Destroy(gameObject);
    }

    public static void RegisterGrants()
    {
        foreach (LoseType type in Enum.GetValues<LoseType>())
        {
            var kind = ContinueKind.Of(type);
            RewardGrants.RegisterProduct(kind.PackProduct, _ => LateGrant.Show(Claim(kind, Pending.key)));
        }
    }
}
