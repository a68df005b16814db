/*
 * Holds page titles with their texts, and one redeem-centre title shared by four results:
 * redeemed, unknown code, used code and damaged records. As constants they are compiled into the
 * assemblies that use them, so those need a rebuild after a change.
 */
namespace Galley.Host;

/// <summary>The texts the host's screens show.</summary>
public static class HostTexts
{
    public const string PrivacyTitle = "隐私政策";
    public const string PrivacyText = "本游戏只在本机保存游戏进度、设置和订单记录，不收集也不上传任何个人信息。";
    public const string ProtocolTitle = "用户协议";
    public const string ProtocolText = "欢迎来到游戏！请合理安排游戏时间，适度游戏益脑，沉迷游戏伤身。";
    public const string UserCenterTitle = "账号中心";
    public const string UserCenterText = "当前为本机账号，进度保存在本机的数据文件夹中。";
    public const string MarketTitle = "应用商店";
    public const string MarketText = "感谢你的支持！喜欢这款游戏的话，请给我们好评。";
    public const string CertificationTitle = "实名认证";
    public const string CertificationText = "本机账号已完成实名认证。";
    /// <summary>
    /// HostScreens.AskRedeemCode spells out the same title itself; change both together to keep
    /// them alike.
    /// </summary>
    public const string RedeemTitle = "兑换中心";
    public const string RedeemDone = "兑换成功！";
    public const string RedeemUnknown = "兑换码无效，请检查后重试。";
    public const string RedeemUsed = "该兑换码已被使用。";
    public const string RedeemLedgerDamaged = "兑换记录已损坏，暂时无法兑换，请联系客服。";
}
