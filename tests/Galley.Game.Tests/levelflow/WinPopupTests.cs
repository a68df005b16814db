/*
 * Checks what the win popup does with the coins and key of a finished level: the interstitial, the
 * doubling offer, the coin count and the key pack. Open prepares the save and the win data, builds
 * the popup and runs a frame; the tests then tap buttons or call the popup's callbacks and let
 * time pass. Results are read from the live save and, for the key pack and the paid doubling, also
 * from the files on disk, because those must hold up if the game is killed.
 */
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Game.Tests.Framework;
using Galley.Engine.Host;
using Galley.Engine.Input;
using Galley.Game.Tests.Game;
using Galley.Host;
using SDKTools;

namespace Galley.Game.Tests.LevelFlow;

public sealed class WinPopupTests : GameTest
{
    /// <summary>
    /// The progress level is reached by jumping, but the level entered is the first one of
    /// restaurant 0. The default win is 100 + 30 + 20 = 150 coins, the sum that later checks build
    /// on.
    /// </summary>
    WinPopup Open(int progressLevel, int food = 100, int doubled = 30, int combo = 20, bool key = true)
    {
        for (var r = 0; r < 4 && Global.GetCurrentLevel() != progressLevel; r++)
            for (var l = 0; l < 30; l++)
            {
                LevelDebug.CodeJumpLevel(r, l, 0);
                if (Global.GetCurrentLevel() == progressLevel) break;
            }
        Assert.Equal(progressLevel, Global.GetCurrentLevel());
        Save.AccountData.energy = 5;
        Assert.True(Game.EnterGame(0, 0, 0, default, GameLogic.NoAdBoost, false));
        Global.WinGameData = new WinGameData { foodCoins = food, doubleCoins = doubled, comboCoins = combo, exp = 35, hasKey = key };
        var canvas = UiBuilder.Canvas("PopupCanvas");
        var popup = Galley.Engine.Core.Object.Instantiate(MyFramework.Util.LoadPopup(WinPopup.TemplateName)!, canvas.transform).GetComponent<WinPopup>()!;
        // One frame lets the popup start, so callers can check its effects straight after Open.
        runtime.RunFrame();
        return popup;
    }

    /// <summary>
    /// The count before the win decides: at level 4, counts 0 and 2 ask and count 1 does not. The
    /// count rises by one either way, so the next win flips the answer.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(4, 0, true)]
    [InlineData(4, 1, false)]
    [InlineData(4, 2, true)]
    [InlineData(9, 3, false)]
    public void The_interstitial_is_asked_for_from_level_four_on_every_second_win(int level, int winCount, bool asked)
    {
        Save.TimeData.winCount = winCount;
        Open(level);
        Assert.Equal(asked, Global.IsShowedInterstitial);
        Assert.Equal(asked ? 1 : 0, Save.TimeData.showInterstitialCount);
        Assert.Equal(winCount + 1, Save.TimeData.winCount);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_first_three_levels_offer_no_doubling(int level, bool offered)
    {
        var popup = Open(level);
        Assert.Equal(offered, popup.btn_AdReward.gameObject.activeSelf);
    }

    [Fact]
    public void Doubling_adds_the_won_coins_once_more_and_doubles_what_the_main_screen_flies()
    {
        var popup = Open(5);
        runtime.RunSeconds(3f);
        var map = Global.SelectMap;
        // Read after the opening has run, so the difference of 150 below is the doubling alone.
        var before = Save.AccountData.GetCoins(map);
        popup.onCompleteCallBack();
        popup.onCloseCallBack();
        runtime.RunSeconds(1.5f);
        Assert.Equal(before + 150, Save.AccountData.GetCoins(map));
        Assert.Equal(300, Global.WinGameData!.totalGetCoins);
        Assert.Equal("300", popup.text_Coins.text);
    }

    [Fact]
    public void A_full_key_pack_is_granted_once_and_saved_with_its_reward_even_when_continue_races_the_doubling()
    {
        Save.GiftData.keyRewardData = new KeyRewardData { collectedKeys = 0, rewardIndex = 0 };
        var target = Global.KeyPackConfig!.items[0].targetKeys;
        // One key short, so the key of this win fills the pack as the popup opens.
        Save.GiftData.keyRewardData.collectedKeys = target - 1;
        var popup = Open(5);
        Assert.Equal(target, Save.GiftData.keyRewardData!.collectedKeys);
        runtime.RunSeconds(3f);

        popup.onCompleteCallBack();
        popup.OnContinueClick();
        popup.onCloseCallBack();
        runtime.RunSeconds(1.4f);
        // The pack is open on screen but not yet granted: what a save now holds still has the full pack.
        Save.SaveGameData();
        Assert.Equal((target, 0), (Saved<GiftData>(SaveManager.GiftFile).keyRewardData!.collectedKeys, Saved<GiftData>(SaveManager.GiftFile).keyRewardData!.rewardIndex));
        runtime.RunSeconds(2f);

        Assert.Equal((0, 1), (Save.GiftData.keyRewardData.collectedKeys, Save.GiftData.keyRewardData.rewardIndex));
        // The test does not save after the grant, so the file shows that the game wrote the reward
        // by itself.
        Assert.Equal((0, 1), (Saved<GiftData>(SaveManager.GiftFile).keyRewardData!.collectedKeys, Saved<GiftData>(SaveManager.GiftFile).keyRewardData!.rewardIndex));
    }

    [Fact]
    public void With_the_desktop_host_paying_the_doubling_a_continue_tap_during_the_count_and_a_kill_at_any_frame_of_the_pack_lose_nothing()
    {
        using var desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse("{\"adShows\": [\"paid\"]}")).Install();
        var pack = Global.KeyPackConfig!.items[0];
        Save.GiftData.keyRewardData = new KeyRewardData { collectedKeys = pack.targetKeys - 1 };
        var diamond = pack.rewards.Single(r => r.type == RewardType.Diamond).num;
        var map = Global.SelectMap;
        var popup = Open(5);
        var coins = Save.AccountData.GetCoins(map);
        var diamonds = Save.AccountData.diamonds;
        var pointer = new InputDriver(runtime);
        runtime.RunSeconds(3f); // the opening, until both buttons take taps

        pointer.Click(popup.btn_AdReward.gameObject);
        // Waiting for the host and running a frame take turns, so that what the host finishes gets
        // a frame in which the game can act on it.
        for (var i = 0; i < 6; i++)
        {
            Assert.True(desktop.WaitIdle());
            runtime.RunFrame();
        }
        Assert.Equal(coins + 150, Saved<AccountData>(SaveManager.AccountFile).GetCoins(map));
        runtime.RunSeconds(1.55f); // the doubled coins land and count up
        Assert.NotEqual("150", popup.text_Coins.text);
        // The blocker is up while the coins count, so the tap lands on it and the key flight starts from the count's end.
        pointer.Click(ScreenSpace.CenterOf(popup.btn_Continue.GetComponent<RectTransform>()!));

        // A set counts a popup once however many frames it is seen in, so a second claim popup
        // would show up as a second entry.
        var claims = new HashSet<RewardPopup>();
        for (var frame = 0; frame < 300; frame++)
        {
            runtime.RunFrame();
            if (Galley.Engine.Core.Object.FindObjectOfType<RewardPopup>() is { } claim) claims.Add(claim);
            // A kill now: the files alone are what the next start sees, and they hold the full pack or its reward.
            var gift = Saved<GiftData>(SaveManager.GiftFile).keyRewardData!;
            var held = Saved<AccountData>(SaveManager.AccountFile).diamonds;
            // Keys, pack index and diamonds have to change together. A state such as 0 keys with
            // the old diamonds fits neither half and would mean a reward lost on restart.
            Assert.True((gift.collectedKeys, gift.rewardIndex, held) == (pack.targetKeys, 0, diamonds)
                || (gift.collectedKeys, gift.rewardIndex, held) == (0, 1, diamonds + diamond),
                $"frame {frame}: {gift.collectedKeys} keys, pack {gift.rewardIndex}, {held} diamonds");
        }

        Assert.Single(claims);
        Assert.Equal((0, 1), (Save.GiftData.keyRewardData!.collectedKeys, Save.GiftData.keyRewardData.rewardIndex));
        Assert.Equal(diamonds + diamond, Save.AccountData.diamonds);
        Assert.Equal(300, Global.WinGameData!.totalGetCoins);
    }
}
