using Galley.Engine.Serialization;

namespace Galley.Game;

/// <summary>
/// Every class a save file can hold, under the bare class name the files carry. The reader accepts
/// these names only, so a record class added to a saved field must be added here too.
/// </summary>
public static class SaveRecordSchema
{
    /// <summary>The library identity written into new files; readers ignore which library a file names.</summary>
    public static readonly string LibraryName = SaveSchema.LibraryIdentity("Galley.Game");

    /// <summary>A fresh schema with every save record registered (a serializer freezes it).</summary>
    public static SaveSchema Create() => new SaveSchema(LibraryName)
        // file "AccountData"
        .Register<AccountData>()
        .Register<BoostData>()
        .Register<LimitBoostData>()
        // file "GameData"
        .Register<GameProgressData>()
        .Register<MapListData>()
        .Register<Level2>()
        .Register<RestaurantData>()
        .Register<BoxData>()
        .Register<UnitData>()
        .Register<ExtendLevelData>()
        .Register<TargetData>()
        .Register<TargetType>()
        .Register<AccountReward>()
        .Register<RewardType>()
        // files "TimeData" and "SettingData"
        .Register<TimeData>()
        .Register<SettingData>()
        // file "GiftData"
        .Register<GiftData>()
        .Register<BankData>()
        .Register<SurpriseGoldData>()
        .Register<NewcommerData>()
        .Register<LoseGiftData>()
        .Register<LevelLoseData>()
        .Register<SpecialGiftData>()
        .Register<GrandSaleData>()
        .Register<SurpriseSilverData>()
        .Register<KeyRewardData>()
        .Register<JuicyFruitData>()
        .Register<StreakChallengeData>()
        .Register<DinnerPeakData>()
        .Register<HappyShoppingData>()
        .Register<SeasonData>()
        .Register<TaskData>()
        .Register<VIPData>()
        .Register<DeliciousPackData>()
        .Register<DailyIntegralData>()
        .Register<HalloweenGiftData>();
}
