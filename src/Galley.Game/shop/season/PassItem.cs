using System.Globalization;
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework;
using SDKTools;

namespace Galley.Game;

/// <summary>What a tap on a pass cell tells the tip bubble.</summary>
public enum PopupType
{
    GoldClaim = 0,
    FreeClaim = 1,
    Claimed = 2,
}

/// <summary>
/// One reward cell of the season pass, gold or free, of one pass level (0 for the starting reward): its first
/// reward's icon and amount, its claim button or tick, and its lock.
/// </summary>
public class PassItem : Behaviour, IPointerClickHandler
{
    public const string ReportScene = "Gold_Coupon";
    public const string FreeReason = "free";
    public const string GoldReason = "buy";

    public Action<RewardBundle>? onReward;
    public Action<PopupType, Vector3>? onClick;
    public Image? imgIcon;
    public Button btnClaim = null!;
    public Text? textNum;
    public GameObject? objLock;
    public GameObject? spGou;
    public GameObject? anim;
    public int m_index;
    public bool isGold;
    public bool _isClaim;
    public SeasonCell? m_rewordConfig;
    /// <summary>Whether the gold pass is owned, as the window knows it.</summary>
    public Func<bool>? isGoldPassOwned;

    bool bound;

    static SeasonData Season => GameManager.Instance.SaveManager.GiftData.seasonData ??= new SeasonData();

    public void InitFree(SeasonCell config, int index) => Init(config, index, gold: false);

    public void InitGold(SeasonCell config, int index) => Init(config, index, gold: true);

    void Init(SeasonCell config, int index, bool gold)
    {
        m_rewordConfig = config;
        m_index = index;
        isGold = gold;
        var first = config.First;
        if (imgIcon != null) imgIcon!.sprite = Util.LoadRewardIcon(first.type.ToString());
        if (textNum != null) textNum!.text = AmountText(first);
        if (anim != null) anim!.SetActive(gold && first.type == RewardType.Diamond && first.num is 100 or 50);
        if (bound) return;
        bound = true;
        btnClaim.onClick.AddListener(gold ? OnClaimGold : OnClaimFree);
    }

    /// <summary>"30m" for minutes of unlimited energy, "x5" for everything else.</summary>
    public static string AmountText(AccountReward reward) =>
        reward.type == RewardType.InifLife
            ? reward.num.ToString(CultureInfo.InvariantCulture) + "m"
            : "x" + reward.num.ToString(CultureInfo.InvariantCulture);

    public void SetClaim(bool isClaim)
    {
        _isClaim = isClaim;
        if (anim != null) anim!.SetActive(false);
        btnClaim.gameObject.SetActive(!isClaim);
        if (spGou != null) spGou!.SetActive(isClaim);
    }

    public void SetUnLock()
    {
        if (objLock != null) objLock!.SetActive(false);
    }

    public void OnClaimFree() => Claim(Season.passFreeClaimList ??= new List<int>(), FreeReason);

    public void OnClaimGold() => Claim(Season.passGoldClaimList ??= new List<int>(), GoldReason);

    /// <summary>The starting reward: one Ultra Cooker, recorded as level 0 of the free list.</summary>
    public void OnClainFirst()
    {
        if (_isClaim) return;
        (Season.passFreeClaimList ??= new List<int>()).Add(0);
        SetClaim(true);
        var bundle = new RewardBundle { [RewardType.UltraCooker] = 1 };
        TarvoSDKManager.Instance.OnGetBoosts(ReportScene, FreeReason, bundle);
        onReward?.Invoke(bundle);
    }

    void Claim(List<int> claimed, string reason)
    {
        if (_isClaim || m_rewordConfig is null) return;
        claimed.Add(m_index);
        SetClaim(true);
        var bundle = m_rewordConfig.Bundle();
        TarvoSDKManager.Instance.OnGetBoosts(ReportScene, reason, bundle);
        onReward?.Invoke(bundle);
    }

    /// <summary>What the tip bubble says for this cell now.</summary>
    public PopupType? TipKind()
    {
        if (_isClaim) return PopupType.Claimed;
        if (isGold) return PopupType.GoldClaim;
        return btnClaim.gameObject.activeSelf ? null : PopupType.FreeClaim;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (TipKind() is { } kind) onClick?.Invoke(kind, transform.position);
    }
}

/// <summary>The tip bubble of the season window over a full-screen catcher; any tap hides both.</summary>
public class SeasonPopup : Behaviour, IPointerClickHandler
{
    public const string ClaimedText = "奖励已领取";
    public const string FreeText = "收集奖牌以提升您的活动等级并解锁奖励";
    public const string GoldText = "购买黄金券以解锁额外奖励";

    public Text text = null!;
    public Transform popup = null!;

    public void ShowPopup(PopupType type, Vector3 pos)
    {
        if (type == PopupType.GoldClaim && GameManager.Instance.SaveManager.GiftData.seasonData is { buyGoldPass: true }) return;
        text.text = type switch { PopupType.Claimed => ClaimedText, PopupType.FreeClaim => FreeText, _ => GoldText };
        popup.position = pos;
        gameObject.SetActive(true);
        popup.gameObject.SetActive(true);
    }

    public void Hide()
    {
        popup.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }

    public void OnPointerClick(PointerEventData eventData) => Hide();
}

/// <summary>Removes its object a set time after it starts (never while the time is unset).</summary>
public class AutoDestroy : Behaviour
{
    public float time = -1f;

    float age;

    protected override void Update()
    {
        if (time <= 0f) return;
        age += Time.deltaTime;
        if (age >= time) Destroy(gameObject);
    }
}

/// <summary>A medal picture chosen from its set by template wiring.</summary>
public class Jiangpai : Behaviour
{
    public Sprite[] paiSps = [];

    public void SetJp(int index)
    {
        if (GetComponent<Image>() is { } image && index >= 0 && index < paiSps.Length) image.sprite = paiSps[index];
    }
}
