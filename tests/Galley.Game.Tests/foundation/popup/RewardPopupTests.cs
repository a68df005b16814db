/*
 * Exercises the reward popup from opening to closing, over a ledger built on plain account and
 * gift records. Hooks for saving, level state and top bar are overridden, and one shared log
 * collects saves, claim callbacks and ON_GET_REWARD announcements, so the tests can check order as
 * well as content. Rewards are granted and saved while the popup opens, before any click; claiming
 * then leads to the callbacks, the closing animation and the announcement. Tests that claim first
 * run the clock past the opening animation.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Foundation.Widgets;
using Galley.Game.Tests.Framework;
using MyFramework.Event;

namespace Galley.Game.Tests.Foundation.Popup;

public sealed class RewardPopupTests : WidgetTest
{
    readonly Canvas canvas;
    readonly AccountData account = new();
    readonly GiftData gift = new();
    readonly List<string> log = new();
    readonly List<IDisposable> restores = new();
    bool inLevel;
    Counters? topBar;

    sealed class Counters(Transform coins) : IRewardCounters
    {
        /// <summary>
        /// Only coins have an icon to fly to; null for the other types means a flying claim must
        /// also finish for a reward without a counter.
        /// </summary>
        public Transform? CounterIcon(RewardType type) => type == RewardType.Coin ? coins : null;
    }

    public RewardPopupTests()
    {
        canvas = UiBuilder.Canvas("Canvas");
        var ledger = new RewardLedger(account, gift, 0, () => GameClock.NetNow, _ => { }, runtime.Preferences);
        restores.Add(FoundationHooks.Ledger.Override(() => ledger));
        restores.Add(FoundationHooks.SaveGameData.Override(() => log.Add("save")));
        // The lambdas read the fields at each call, so a test can set inLevel or topBar after
        // construction and still affect the popup.
        restores.Add(FoundationHooks.IsInGaming.Override(() => inLevel));
        restores.Add(FoundationHooks.TopBar.Override(() => topBar));
        EventMgr.AddEventListener<RewardBundle, bool>(EventType.ON_GET_REWARD, OnGetReward);
    }

    void OnGetReward(RewardBundle bundle, bool flew) =>
        log.Add($"got {string.Join(",", bundle.Select(kv => $"{kv.Key}:{kv.Value}"))} flew={flew}");

    public override void Dispose()
    {
        // The overrides are undone before the base class tears down, so they do not carry over
        // into another test.
        foreach (var r in restores) r.Dispose();
        base.Dispose();
    }

    static RewardBundle Bundle(int count)
    {
        var bundle = new RewardBundle();
        RewardType[] kinds = [RewardType.Diamond, RewardType.Coin, RewardType.Energy, RewardType.InifLife, RewardType.MoreTime,
            RewardType.DoublePrice_Limit, RewardType.Candy, RewardType.Cake, RewardType.AutoFeed, RewardType.ExtraChance, RewardType.MoreCustomer];
        // Amounts rise from 10 in list order, so Bundle(2) holds Diamond 10 and Coin 11. The count
        // may not exceed the 11 listed kinds, or the index runs out of range.
        for (var i = 0; i < count; i++) bundle[kinds[i]] = 10 + i;
        return bundle;
    }

    RewardPopup Open(RewardBundle bundle, bool fly = false) =>
        RewardPopup.ShowReward(canvas.transform).SetReward(bundle).CanShowRewardAnim(fly).OnClaimComplete(() => log.Add("complete"));

    static string Label(GameObject item) => item.GetComponentInChildren<Text>()!.text;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(11)]
    public void Items_are_granted_saved_laid_out_and_labelled_in_bundle_order(int count)
    {
        var bundle = Bundle(count);
        var popup = Open(bundle);

        Assert.Equal(count, popup._items.Length);
        var i = 0;
        foreach (var (type, n) in bundle)
        {
            Assert.Equal(RewardGrid.Position(i, count), popup._items[i].rectTransform.anchoredPosition);
            Assert.Equal(RewardKinds.Label(type, n), Label(popup._items[i]));
            i++;
        }
        Assert.Equal(new[] { "save" }, log);
        // The account starts with 20 diamonds and Diamond is the first kind added, so any
        // non-empty bundle brings it to 30.
        Assert.Equal(count > 0 ? 30 : 20, account.diamonds);

        // The buttons pop in 0.4 s after the last item, and then the blocker lifts.
        runtime.RunSeconds(0.1 * count + 0.4 + 0.6);
        Assert.False(popup.mask.activeSelf);
        Assert.Equal(Vector3.One, popup.btn_Claim.transform.localScale);
    }

    [Theory]
    [InlineData(false, false, "complete|got Diamond:10,Coin:11 flew=False")]
    [InlineData(true, true, "complete|got Diamond:10,Coin:11 flew=False")]
    [InlineData(true, false, "complete|got Diamond:10,Coin:11 flew=True")]
    public void A_claim_fades_out_or_flies_to_the_top_bar(bool fly, bool duringLevel, string expected)
    {
        inLevel = duringLevel;
        topBar = new Counters(UiParts.Node(canvas.transform, "CoinIcon", -500, 320, 40, 40));
        var popup = Open(Bundle(2), fly);
        // Two items need 0.1 * 2 + 0.4 + 0.6 = 1.2 s to settle, so 1.5 s is enough before the
        // click. Clearing the log then drops the save made on opening.
        runtime.RunSeconds(1.5);
        log.Clear();

        popup.OnBtnClaimClick();
        var flies = popup.canShowTotalReward;
        // A fade-out completes within the click itself, while a flight holds the callback back
        // until later.
        Assert.Equal(flies ? "" : "complete", string.Join("|", log));

        runtime.RunSeconds(flies ? 1.2 : 0.4);
        Assert.Equal(flies, popup != null);
        runtime.RunSeconds(0.3);

        // The variable is never reassigned: a destroyed popup compares equal to null.
        Assert.True(popup == null);
        Assert.Equal(expected, string.Join("|", log));
    }

    [Fact]
    public void Doubling_grants_again_saves_and_relabels_except_what_cannot_be_doubled()
    {
        var bundle = new RewardBundle { [RewardType.Diamond] = 5, [RewardType.InifLife] = 45, [RewardType.GOLD_PASS] = 1 };
        var popup = Open(bundle).SetDoubleReward(true, () => log.Add("doubled"));
        Assert.Equal(new Vector2(-200, -260), ((RectTransform)popup.btn_Claim.transform).anchoredPosition);
        runtime.RunSeconds(1.5);
        log.Clear();

        // Invoked directly to stand for a finished double-reward offer. Diamonds go from 20 to 25
        // on opening and to 30 here, and 45 minutes becomes 90, shown as 1h30m, while the gold
        // pass stays at 1.
        popup.onCompleteCallBack();
        runtime.RunSeconds(0.05);

        Assert.Equal(30, account.diamonds);
        Assert.Equal(new[] { "x 10", "x 1h30m", "x 1" }, popup._items.Select(Label));
        Assert.Equal("doubled|save|complete", string.Join("|", log.Take(3)));
        runtime.RunSeconds(0.5);
        // The announcement still carries the amounts of the bundle as opened, not the doubled
        // ones.
        Assert.Equal("got Diamond:5,InifLife:45,GOLD_PASS:1 flew=False", log[^1]);
    }

    [Fact]
    public void A_pay_out_after_the_popup_is_gone_is_still_granted_and_saved()
    {
        var popup = Open(new RewardBundle { [RewardType.Diamond] = 5 });
        runtime.RunSeconds(1.5);
        popup.OnBtnClaimClick();
        runtime.RunSeconds(0.5);
        log.Clear();

        // The popup has already closed, so the second 5 diamonds must reach the account and the
        // save without any of its items or claim callbacks.
        popup.onCompleteCallBack();
        runtime.RunSeconds(0.05);

        Assert.Equal(30, account.diamonds);
        Assert.Equal(new[] { "save" }, log);
    }

    [Fact]
    public void Claim_actions_run_once_each_in_the_order_added()
    {
        var popup = Open(Bundle(1)).OnClaimComplete(() => log.Add("second"));
        runtime.RunSeconds(1.5);
        log.Clear();

        popup.OnBtnClaimClick();
        // The second click comes before the fade has ended and must not run the actions again.
        popup.OnBtnClaimClick();
        runtime.RunSeconds(0.5);

        Assert.Equal("complete second", string.Join(" ", log.Where(l => !l.StartsWith("got"))));
    }
}
