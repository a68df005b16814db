namespace Galley.Game;

/// <summary>
/// The five pre-level boost switches of a level. The order of the fields is also the order of the
/// advertisement boost index (0 ultra cooker, 1 double price, 2 instant cook, 3 combo twist, 4 auto feed).
/// </summary>
public struct BoostInfo
{
    public const int UltraCookerIndex = 0;
    public const int DoublePriceIndex = 1;
    public const int InstantCookIndex = 2;
    public const int ComboTwistIndex = 3;
    public const int AutoFeedIndex = 4;

    public bool isUltraCookerOn;
    public bool isDoublePriceOn;
    public bool isInstantCookOn;
    public bool isComboTwistOn;
    public bool isAutoFeedOn;

    /// <summary>The switch at an advertisement boost index; an index outside 0..4 reads off and writes nothing.</summary>
    public bool this[int adBoostIndex]
    {
        readonly get => adBoostIndex switch
        {
            UltraCookerIndex => isUltraCookerOn,
            DoublePriceIndex => isDoublePriceOn,
            InstantCookIndex => isInstantCookOn,
            ComboTwistIndex => isComboTwistOn,
            AutoFeedIndex => isAutoFeedOn,
            _ => false,
        };
        set
        {
            switch (adBoostIndex)
            {
                case UltraCookerIndex: isUltraCookerOn = value; break;
                case DoublePriceIndex: isDoublePriceOn = value; break;
                case InstantCookIndex: isInstantCookOn = value; break;
                case ComboTwistIndex: isComboTwistOn = value; break;
                case AutoFeedIndex: isAutoFeedOn = value; break;
            }
        }
    }
}
