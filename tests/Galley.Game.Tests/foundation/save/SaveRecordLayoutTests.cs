/*
 * Checks each record type by reflection against a hand-written table of its fields. One test makes
 * sure the table and SaveRecordTypes.All name the same records; the two theories then run once per
 * table entry, first comparing names, order and types, then creating a record and comparing its
 * values. Defaults that depend on the clock, or that are objects, are written in the table as
 * marker objects, which the second theory turns into the fitting check. A deliberate change to a
 * record has to be made in the table as well.
 */
using System.Collections;

namespace Galley.Game.Tests.foundation.save;

/// <summary>
/// Pins every save record's fields (name, order, type) and the value a new record gives each of them.
/// The saved files name these fields, so any change here breaks the files of earlier runs.
/// </summary>
public class SaveRecordLayoutTests
{
    /// <summary>
    /// The two clocks lie four days apart, so a default taken from the wrong one fails. Neither is
    /// at midnight, so "now" and "today" can't be confused either.
    /// </summary>
    private static readonly DateTime Now = new(2024, 3, 5, 14, 30, 15, DateTimeKind.Local);
    private static readonly DateTime NetNow = new(2024, 3, 9, 1, 2, 3, DateTimeKind.Local);

    // What a new record holds in a field, beyond plain values.
    private static readonly object Empty = "empty collection";
    /// <summary>
    /// The value must exist and have exactly the declared field type; what it holds is checked in
    /// that record's own case.
    /// </summary>
    private static readonly object New = "new record";
    /// <summary>
    /// A marker of its own, so a null default is written out in the table like the others.
    /// </summary>
    private static readonly object Null = "null";
    /// <summary>
    /// Stands for the whole frozen device time, with kind Local.
    /// </summary>
    private static readonly object AtNow = "device now";
    /// <summary>
    /// Stands for the date part of the device clock at midnight, with kind Unspecified.
    /// </summary>
    private static readonly object AtToday = "device today";
    /// <summary>
    /// Like the device date, but taken from the network clock; a record that asked the device clock
    /// would be four days early.
    /// </summary>
    private static readonly object AtNetToday = "network today";
    /// <summary>
    /// A real value, not a marker: it reaches the final Equals check, where DateTime compares ticks
    /// and ignores the kind.
    /// </summary>
    private static readonly object Min = DateTime.MinValue;
    /// <summary>
    /// Also a real value, boxed once here and compared with Equals.
    /// </summary>
    private static readonly object Zero = TimeSpan.Zero;
    /// <summary>
    /// Leaves the value unchecked; the field's name, place and type are still pinned.
    /// </summary>
    private static readonly object Unset = "no default";

    /// <summary>
    /// Numbers the names from 1, so Bools("levelGuide", 7) gives levelGuide1 to levelGuide7, to be
    /// spread into a layout at the place where the fields stand. The cast to object is needed:
    /// without it the tuples would hold bool, and their array would not convert to the return type.
    /// </summary>
    private static (string, Type, object)[] Bools(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => ($"{prefix}{i}", typeof(bool), (object)false)).ToArray();

    /// <summary>
    /// One entry per record, its fields in declared order, since the order is compared too. This
    /// field must stay below the markers: static initializers run from top to bottom, and a marker
    /// declared further down would still be null when it is copied into the table. A field whose
    /// default is an array is given a sample array, which is compared by its elements.
    /// </summary>
    private static readonly Dictionary<Type, (string Name, Type Type, object Default)[]> Layouts = new()
    {
        [typeof(AccountData)] =
        [
            ("userLevel", typeof(int), 1), ("isLevelUpRewarded", typeof(bool), true), ("isShowedLevelUp", typeof(bool), true),
            ("coins", typeof(List<int>), Empty), ("diamonds", typeof(int), 20), ("exp", typeof(int), 0),
            ("energy", typeof(int), 5), ("boostData", typeof(BoostData), New),
        ],
        [typeof(BoostData)] =
        [
            ("moreTimeCount", typeof(int), 3), ("moreCustomerCount", typeof(int), 3), ("extraChanceCount", typeof(int), 3),
            ("doublePriceCount", typeof(int), 0), ("comboTwisterCount", typeof(int), 0), ("ultraCookerCount", typeof(int), 0),
            ("instantCookCount", typeof(int), 0), ("autoFeedCount", typeof(int), 0), ("magicLollipopCount", typeof(int), 0),
            ("infiniteEnergy", typeof(int), 0), ("magicCandyCount", typeof(int), 0),
            ("ultraCooker_Limit", typeof(LimitBoostData), New), ("doublePrice_Limit", typeof(LimitBoostData), New),
            ("instantCook_Limit", typeof(LimitBoostData), New), ("comboTwister_Limit", typeof(LimitBoostData), New),
        ],
        [typeof(LimitBoostData)] = [("startTime", typeof(DateTime), Min), ("totalTime", typeof(TimeSpan), Zero)],
        [typeof(GameProgressData)] =
        [
            ("currMap", typeof(int), 0), ("keyCount", typeof(int), 0), ("mapList", typeof(List<MapListData>), Empty),
            ("losedLevels", typeof(List<Level2>), Empty), ("extendLevelData", typeof(ExtendLevelData), Null),
        ],
        [typeof(MapListData)] = [("currRestaurant", typeof(int), 0), ("restaurantList", typeof(List<RestaurantData>), Empty)],
        [typeof(Level2)] = [("levelIndex", typeof(int), 0), ("partIndex", typeof(int), 0)],
        [typeof(RestaurantData)] =
        [
            ("currLevelIndex", typeof(int), 0), ("levels", typeof(List<int>), Empty), ("foodDataList", typeof(UnitData[]), Null),
            ("mechineDataList", typeof(UnitData[]), Null), ("boxDataList", typeof(List<BoxData>), Empty),
            ("tempLevelUpFoods", typeof(List<int>), Empty), ("tempLevelUpMechines", typeof(List<int>), Empty),
            ("isResBoxOpen", typeof(bool), false), ("isUnlocked", typeof(bool), false),
        ],
        [typeof(BoxData)] = [("isBoxOpen", typeof(bool), false), ("levels", typeof(List<int>), Empty)],
        [typeof(UnitData)] = [("currLevel", typeof(int), 0), ("currExp", typeof(int), 0), ("isShowedUnlock", typeof(bool), false)],
        [typeof(SettingData)] =
        [
            ("dropClickCount", typeof(int), 2), ("isMusicOn", typeof(bool), true), ("isEffectOn", typeof(bool), true),
            ("isVibrateOn", typeof(bool), true), ("isRated", typeof(bool), false),
        ],
        [typeof(TimeData)] =
        [
            ("lastGameTime", typeof(DateTime), AtNow), ("infiEnergyStartTime", typeof(DateTime), Min),
            ("energyAddStartTime", typeof(DateTime), Min), ("isTimerAddEnergy", typeof(bool), false),
            ("returnRewardIndex", typeof(int), 0), ("lastDailyTime", typeof(DateTime), Min), ("dailyIndex", typeof(int), 0),
            ("returnRewardTime", typeof(DateTime), AtToday), ("isDailyRewarded", typeof(bool), false),
            ("GuideBankPopup", typeof(bool), false),
            .. Bools("GameGuide", 24),
            ("GuideLoseTimeOver", typeof(bool), false), ("GuideLoseCustomerOver", typeof(bool), false),
            ("GuideMoreChance", typeof(bool), false), ("ShowFreeDiamond", typeof(bool), false),
            ("FirstShowKeyPack", typeof(bool), false),
            .. Bools("levelGuide", 7),
            ("showInterstitialCount", typeof(int), 0), ("winCount", typeof(int), 0), ("isFirstAd", typeof(bool), false),
            ("firstGameDate", typeof(DateTime), AtToday), ("isFirstPurchase", typeof(bool), false),
            ("isThreeDaysPoint", typeof(bool), false), ("isOpened2", typeof(bool), false), ("isOpened3", typeof(bool), false),
            ("firstOpenTime", typeof(DateTime), Min),
        ],
        [typeof(ExtendLevelData)] =
        [
            ("lastPayTime", typeof(DateTime), Unset), ("refreshIndex", typeof(int), Unset), ("currUnlockedResIndex", typeof(int), Unset),
            ("currPlayedResIndex", typeof(int), Unset), ("lifeCount", typeof(int), Unset), ("rewardList", typeof(List<bool>), Unset),
            ("canShowLoseLife", typeof(bool), Unset), ("canShowUnlockAnim", typeof(bool), Unset), ("isShowedLifeAd", typeof(bool), Unset),
            ("lastUseLifeTime", typeof(DateTime), Unset), ("currRewardsList", typeof(List<AccountReward[]>), Unset),
            ("targetList", typeof(List<TargetData>), Unset),
        ],
        [typeof(TargetData)] = [("_targetType", typeof(TargetType), Unset), ("TargetCount", typeof(int), Unset), ("isPlayed", typeof(bool), Unset)],
        [typeof(AccountReward)] = [("type", typeof(RewardType), Unset), ("num", typeof(int), Unset)],
        [typeof(GiftData)] =
        [
            ("isRemoveAd", typeof(bool), false), ("isShowedAdPopup", typeof(bool), false), ("isShowedOnlyGift", typeof(bool), false),
            ("isShowedFreeCoin", typeof(bool), false), ("isFirstShowVIP", typeof(bool), false), ("isBought", typeof(bool), false),
            ("diamondSaleIndex", typeof(int), 0),
            ("bankData", typeof(BankData), Null), ("surpriseGoldData", typeof(SurpriseGoldData), Null),
            ("newcommerData", typeof(NewcommerData), Null), ("loseGiftData", typeof(LoseGiftData), Null),
            ("specialGiftData", typeof(SpecialGiftData), Null), ("grandSaleData", typeof(GrandSaleData), Null),
            ("surpriseSilverData", typeof(SurpriseSilverData), Null), ("keyRewardData", typeof(KeyRewardData), Null),
            ("juicyFruitData", typeof(JuicyFruitData), Null), ("streakChallengeData", typeof(StreakChallengeData), Null),
            ("dinnerPeakData", typeof(DinnerPeakData), Null), ("happyShoppingData", typeof(HappyShoppingData), Null),
            ("seasonData", typeof(SeasonData), Null), ("taskData", typeof(TaskData), Null), ("VipData", typeof(VIPData), Null),
            ("deliciousPackData", typeof(DeliciousPackData), Null), ("dailyIntegralData", typeof(DailyIntegralData), Null),
            ("boughtBoostPackLevels", typeof(List<string>), Empty), ("shopCandyTime", typeof(DateTime), Min),
            ("showInstisteralTimes", typeof(int), 0), ("netDateTimeOffset", typeof(TimeSpan), Zero),
            ("halloweenGiftData", typeof(HalloweenGiftData), Null),
        ],
        [typeof(BankData)] =
        [
            ("startTime", typeof(DateTime), AtNow), ("progressIndex", typeof(int), 0), ("collectedDiamonds", typeof(int), 0),
            ("gameTimes", typeof(int), -1), ("showedTimes", typeof(int), 0),
        ],
        [typeof(SurpriseGoldData)] =
        [
            ("startTime", typeof(DateTime), AtNow), ("isRewarded", typeof(bool), false), ("isShowedPopup", typeof(bool), false),
            ("watchedAdCount", typeof(int), 0), ("isFirstShowed", typeof(bool), false),
        ],
        [typeof(SurpriseSilverData)] = [("passedLevelCount", typeof(int), 0), ("nextShowDelta", typeof(int), 0)],
        [typeof(NewcommerData)] = [("isRewarded", typeof(bool), false), ("startTime", typeof(DateTime), AtNow)],
        [typeof(LoseGiftData)] =
        [
            ("levelLoseDic", typeof(Dictionary<string, LevelLoseData>), Empty), ("recycleKeys", typeof(List<string>), Empty),
        ],
        [typeof(LevelLoseData)] = [("isRewarded", typeof(bool), false), ("showCount", typeof(int), 0), ("isShowed", typeof(bool), false)],
        [typeof(SpecialGiftData)] = [("startTime", typeof(DateTime), AtNow), ("isRewarded", typeof(bool), false)],
        [typeof(GrandSaleData)] =
        [
            ("startTime", typeof(DateTime), AtNow), ("isRewarded", typeof(bool), false), ("passLevelCount", typeof(int), 0),
            ("isShowed", typeof(bool), false),
        ],
        [typeof(KeyRewardData)] = [("collectedKeys", typeof(int), 0), ("rewardIndex", typeof(int), 0)],
        [typeof(JuicyFruitData)] =
        [
            ("rewardList", typeof(bool[]), new bool[5]), ("isLastRewarded", typeof(bool), false),
            ("lastTime", typeof(DateTime), AtToday), ("startTime", typeof(DateTime), AtNow),
        ],
        [typeof(HappyShoppingData)] = [("startTime", typeof(DateTime), AtNow), ("rewardedChecks", typeof(bool[]), new bool[3])],
        [typeof(VIPData)] =
        [
            ("endTime", typeof(DateTime), Min), ("lastTime", typeof(DateTime), AtNetToday), ("isRewarded", typeof(bool), true),
            ("refreshCount", typeof(int), 5),
        ],
        [typeof(DeliciousPackData)] = [("packIndex", typeof(int), 0), ("playedCount", typeof(int), 0), ("firstShowed", typeof(bool), false)],
        [typeof(HalloweenGiftData)] =
        [
            ("isPopupedToday", typeof(bool), false), ("gift1_boughtCount", typeof(int), 0), ("gift2_boughtCount", typeof(int), 0),
            ("gift3_boughtCount", typeof(int), 0),
        ],
        [typeof(StreakChallengeData)] =
        [
            ("startTime", typeof(DateTime), AtNow), ("isFirstShow", typeof(bool), false), ("currentCount", typeof(int), 0),
            ("isRewarded", typeof(bool), false), ("isQuitStreak", typeof(bool), false), ("isAcchived", typeof(bool), false),
            ("isWinning", typeof(bool), false), ("isFirst", typeof(bool), true),
        ],
        [typeof(DinnerPeakData)] =
        [
            ("dinnerPeakCount", typeof(int), 0), ("startTime", typeof(DateTime), AtNow), ("isFirst", typeof(bool), true),
            ("rewardChecks", typeof(bool[]), new bool[3]),
        ],
        [typeof(SeasonData)] =
        [
            ("passLv", typeof(int), 0), ("passExp", typeof(int), 0), ("buyGoldPass", typeof(bool), false),
            ("passStartDay", typeof(int), 0), ("passPlayCount", typeof(int), 0), ("firstShow", typeof(bool), false),
            ("isBought", typeof(bool), false), ("isFirst", typeof(bool), false), ("isFirstFree", typeof(bool), true),
            ("passFreeClaimList", typeof(List<int>), Null), ("passGoldClaimList", typeof(List<int>), Null),
            ("passRepeatLevel", typeof(List<string>), Empty),
        ],
        [typeof(TaskData)] =
        [
            ("lastTime", typeof(DateTime), AtToday), ("showDialog", typeof(bool), true), ("eventTask", typeof(int), -1),
            ("boostTask", typeof(int), -1), ("resTask", typeof(int), -1), ("rewardChecks", typeof(bool[]), Null),
            ("currents", typeof(int[]), Null),
        ],
        [typeof(DailyIntegralData)] =
        [
            ("weekStartDay", typeof(int), 0), ("todayStartDay", typeof(int), 0), ("todayProgress", typeof(int), 0),
            ("weekProgress", typeof(int), 0), ("isRewarded", typeof(bool[]), new bool[5]), ("isWeekRewarded", typeof(bool), false),
            ("isShowFirst", typeof(bool), false),
        ],
    };

    /// <summary>
    /// Guards the theories below, which take their cases from the table: a record missing there
    /// would otherwise go untested without notice.
    /// </summary>
    [Fact]
    public void Every_record_a_save_file_can_hold_has_a_pinned_layout()
    {
        // Both sides are sorted, so the order of the table's entries is free, while a missing,
        // extra or repeated name fails.
        Assert.Equal(
            SaveRecordTypes.All.Select(type => type.Name).Order(),
            Layouts.Keys.Select(type => type.Name).Order());
    }

    /// <summary>
    /// Computed on each access, after the static fields are set. Only the name is handed over, and
    /// each theory looks the type up again.
    /// </summary>
    public static TheoryData<string> RecordNames => new(Layouts.Keys.Select(type => type.Name));

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void Record_has_its_stored_fields_in_order(string recordName)
    {
        // Single throws when two records share a short name, so such a pair can't be checked
        // against the wrong layout.
        var type = Layouts.Keys.Single(t => t.Name == recordName);
        // With inherit set to false, the attribute has to stand on the record itself.
        Assert.True(type.IsDefined(typeof(SerializableAttribute), inherit: false));
        // Classes must derive straight from object and structs from ValueType, so no record can
        // gain fields from a base class that its layout doesn't list.
        Assert.Equal(type.IsValueType ? typeof(ValueType) : typeof(object), type.BaseType);
        // The type is written in full with its element types, for example "coins:
        // System.Collections.Generic.List`1[System.Int32]", so a change from List<int> to
        // List<bool> is caught as well.
        var actual = SaveRecordTypes.Fields(type).Select(field => $"{field.Name}: {field.FieldType}");
        var expected = Layouts[type].Select(field => $"{field.Name}: {field.Type}");
        // Compares the two sequences position by position: swapping two fields fails even when
        // both have the same type.
        Assert.Equal(expected, actual);
        // The test of the defaults depends on this too, because GetField with only a name finds
        // public fields and returns null for others.
        Assert.All(SaveRecordTypes.Fields(type), field => Assert.True(field.IsPublic, field.Name));
    }

    /// <summary>
    /// Runs over the same names as the layout test, so a record added to the table gets both checks
    /// at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordNames))]
    public void New_record_holds_its_defaults(string recordName)
    {
        // Both clocks must be set before the record is created, because the defaults are read from
        // them while it is being made. Disposing at the end of the test ends the overrides.
        using var clock = GameClock.Freeze(Now);
        using var network = GameClock.Network.Override(() => NetNow);
        var type = Layouts.Keys.Single(t => t.Name == recordName);
        // Needs a public constructor without parameters on a class; a struct can be made without
        // one. This holds for records whose defaults are all unchecked, too.
        var record = Activator.CreateInstance(type)!;
        // The declared type is skipped here, as the layout test compares it.
        foreach (var (name, _, expected) in Layouts[type])
        {
            // Read before the marker is looked at, so a misspelled name throws even for a field
            // without a pinned default.
            var actual = type.GetField(name)!.GetValue(record);
            // The operands are typed object, so this and the comparisons below test identity: only
            // the marker instance itself matches, not a record value that happens to hold the same
            // text.
            if (expected == Unset) continue;
            // A null collection fails here, since the type check comes before the check for
            // emptiness. Table entries that are no marker fall through to the last branch: plain
            // values are compared with Equals, and bool arrays by their elements, because Equals
            // on two arrays only tests whether they are the same object. A new bool[5] thus
            // matches five false values but not three.
            if (expected == Empty) Assert.Empty(Assert.IsAssignableFrom<IEnumerable>(actual));
            else if (expected == New) Assert.IsType(type.GetField(name)!.FieldType, actual);
            else if (expected == Null) Assert.Null(actual);
            else if (expected == AtNow) AssertDate(Now, DateTimeKind.Local, actual, name);
            else if (expected == AtToday) AssertDate(Now.Date, DateTimeKind.Unspecified, actual, name);
            else if (expected == AtNetToday) AssertDate(NetNow.Date, DateTimeKind.Unspecified, actual, name);
            else Assert.True(Equals(expected, actual) || (expected is bool[] a && actual is bool[] b && a.SequenceEqual(b)),
                $"{recordName}.{name}: expected {expected}, got {actual}");
        }
    }

    /// <summary>
    /// Takes the kind separately from the expected time, because Date keeps the kind of its source:
    /// Now.Date is still Local, while a "today" default must be Unspecified.
    /// </summary>
    private static void AssertDate(DateTime expected, DateTimeKind kind, object? actual, string name)
    {
        // Fails on null or another type before the value is unboxed.
        var date = Assert.IsType<DateTime>(actual);
        // Equality of two dates looks at the ticks alone, so the kind needs its own comparison. It
        // is stored with the date, and a different kind would change the saved bytes.
        Assert.True(date == expected && date.Kind == kind, $"{name}: expected {expected} ({kind}), got {date} ({date.Kind})");
    }
}
