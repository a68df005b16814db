/*
 * Plays redeem answers through a scripted DesktopHost and the real settings popup. OpenSettings
 * stores one code with its answer, swaps the hosts and opens the popup; Redeem then asks for a
 * code and waits out the host and the popup's delay. The one theory compares the save records, the
 * reward popup, the warnings and the level jump with a short expected text.
 */
using System.Text.Json;
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.UI;
using Galley.Game.Tests.MainScreen;
using Galley.Host;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>
/// Redeem answers from the desktop host's code centre, typed into the settings popup of the main screen: each either
/// grants its rewards (and a level answer jumps on claim), does nothing, or is refused whole with nothing changed.
/// </summary>
public sealed class RedeemCodeTests : MainScreenTest
{
    const string Code = "GIFT";
    DesktopHost? desktop;

    /// <summary>The main screen with the settings popup open and the host's code centre issuing one code for the answer.</summary>
    SettingPopup OpenSettings(string answer)
    {
        EnterMain(closeWindows: true);
        var hostFolder = HostFiles.In(dataDirectory);
        Directory.CreateDirectory(hostFolder);
        // The code and its answer are written before the host is created. The script below makes
        // the host enter the same code, so both must use the same constant.
        File.WriteAllText(Path.Combine(hostFolder, HostFiles.IssuedCodes), JsonSerializer.Serialize(new Dictionary<string, string> { [Code] = answer }));
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse($"{{\"redeemCodes\": [\"{Code}\"]}}")).Install();
        Main!.OnSettingClick();
        runtime.RunSeconds(1.5);
        return Object.FindObjectOfType<SettingPopup>() ?? throw new InvalidOperationException("no settings popup");
    }

    void Redeem(SettingPopup popup)
    {
        popup.OnCdKeyCenterClick();
        for (var i = 0; i < 6; i++)
        {
            // Host work and frames take turns, as each can give the other something to do. The
            // popup's own delay comes after that, with 0.1 seconds to spare.
            Assert.True(desktop!.WaitIdle());
            runtime.RunFrame();
        }
        runtime.RunSeconds(SettingPopup.RedeemDelaySeconds + 0.1);
    }

    /// <summary>
    /// System.Text.Json leaves out public fields unless told otherwise, so without IncludeFields a
    /// changed field could go unnoticed. Comparing the whole text catches a partial grant in any of
    /// the three records.
    /// </summary>
    static string Records() => JsonSerializer.Serialize(new object[] { Save.AccountData, Save.GameData, Save.GiftData },
        new JsonSerializerOptions { IncludeFields = true });

    static SaveManager Save => Game.SaveManager;

    /// <summary>
    /// Expected text reads rewards, claim label and, for a level answer, the restaurant, level and
    /// part indexes, counted from zero. So "level#x_10_3#0_50#11_2" gives 50 diamonds, 2 ultra
    /// cookers and the 1 energy that accepted level answers carry, then jumps to 0:9:2. Part 4 also
    /// lands on index 2. Level 15 is the first restaurant's last, so level 16 becomes 1:0.
    /// </summary>
    public static TheoryData<string, string> Answers => new()
    {
        { "level#None", "nothing" },
        { "abc", "nothing" },
        { "level#x_10_1", "Energy:1 | 领取并跳转到第10关 | 0:9:0" },
        { "level#x_10_0#0_50", "refused" },
        { "level#x_10_3#0_50#11_2", "Diamond:50,UltraCooker:2,Energy:1 | 领取并跳转到第10关 | 0:9:2" },
        { "level#x_10_4#0_50", "Diamond:50,Energy:1 | 领取并跳转到第10关 | 0:9:2" },
        // a restaurant's last level is the one whose number equals its key count
        { "level#x_15_2", "Energy:1 | 领取并跳转到第15关 | 0:14:1" },
        { "level#x_16_2", "Energy:1 | 领取并跳转到第16关 | 1:0:1" },
        { "level#x_691_1", "Energy:1 | 领取并跳转到第691关 | 17:" },
        { "level#x_692_1", "refused" },
        { "level#x_0_1", "refused" },
        { "level#x_abc_1", "refused" },
        { "level#x_10", "refused" },
        { "level#x_10_1#0_-5", "refused" },
        { "level#x_10_1#0_5#0_6", "refused" },
        { "level#x_10_1#12_1", "refused" },
        { "level#x_10_1#99_1", "refused" },
        { "level#x_10_1#0_5_1", "refused" },
        { "level#x_10_1#0_ 5", "refused" },
        { "level#x_10_1#", "refused" },
        { "product#99", "refused" },
        { "product#", "refused" },
        { "product#7", "Diamond:150 | Claim" },
    };

    [Theory, MemberData(nameof(Answers))]
    public void A_redeem_answer_grants_jumps_does_nothing_or_is_refused_whole(string answer, string expected)
    {
        var popup = OpenSettings(answer);
        var before = Records();
        var diamonds = Save.AccountData.diamonds;
        // No real index is negative, so a value of 0 or more later on proves that this claim made
        // the jump.
        LevelDebug.currResIndex = -1;

        Redeem(popup);

        var reward = Object.FindObjectOfType<RewardPopup>();
        if (expected is "nothing" or "refused")
        {
            Assert.Null(reward);
            Assert.Equal(before, Records());
            Assert.True(popup.gameObject.activeSelf);
            // This separates the two quiet outcomes: a refusal shows a tip and logs a warning,
            // while "nothing" must do neither.
            Assert.Equal(expected == "refused", AdLoading.IsTipShown);
            Assert.Equal(expected == "refused", Warnings.Any(w => w.StartsWith(SettingPopup.RefusedLog)));
            return;
        }

        Assert.NotNull(reward);
        Assert.False(popup.gameObject.activeSelf);
        var granted = string.Join(",", reward!.rewardDic.Select(r => $"{r.Key}:{r.Value}"));
        var label = reward.btn_Claim.transform.Find(RewardPopup.ClaimLabelName)!.GetComponent<Text>()!.text;
        // A reward without diamonds counts as 0, so such an answer must leave the balance as it
        // was.
        Assert.Equal(diamonds + reward.rewardDic.GetValueOrDefault(RewardType.Diamond), Save.AccountData.diamonds);
        // the product's rewards and nothing of its purchase: no flag, no record of a payment
        Assert.False(Save.GiftData.isRemoveAd);
        Assert.False(Preferences.HasKey(TarvoSDKManager.PayedKey));

        reward.OnBtnClaimClick();
        if (answer.StartsWith(RedeemText.LevelKind))
        {
            RunUntil(() => LevelDebug.currResIndex >= 0, "the level jump");
            var target = $"{LevelDebug.currResIndex}:{LevelDebug.currLevelIndex}:{LevelDebug.currPartIndex}";
            // Only the start has to match, which lets the row for level 691 name its restaurant as
            // "17:" and leave level and part open.
            Assert.StartsWith(expected, $"{granted} | {label} | {target}");
        }
        else
        {
            RunUntil(() => popup.gameObject.activeSelf, "the settings popup back after the claim");
            Assert.StartsWith(expected, $"{granted} | {label}");
        }
    }

    public override void Dispose()
    {
        // The field is null if the test stopped before OpenSettings installed the host.
        desktop?.Dispose();
        base.Dispose();
    }
}
