/*
 * Plays the piggy bank as a player would, by taps on the main screen, with the desktop host
 * answering the payment. Break makes one full pass from the bank button to the claimed reward and
 * returns only when both popups are gone. The test runs it for the free stage and again for stage
 * 1 on the same bank data, reading the save files after each pass and the host's orders and
 * analytics at the end.
 */
using Galley.Engine.Core;
using Galley.Engine.Host;
using Galley.Engine.Input;
using Galley.Host;
using SDKTools;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.Shop;

/// <summary>The piggy bank broken by taps through the real desktop host: the free stage, then stage 1 paid, as the save files keep them.</summary>
public sealed class BankScenarioTests : PackTest
{
    /// <summary>
    /// Null until the test installs it; Break needs it to wait for the host's answers.
    /// </summary>
    DesktopHost? desktop;

    [Fact]
    public void The_free_stage_then_stage_1_paid_are_kept_in_the_save_files()
    {
        EnterMain(() => Game.SaveManager.TimeData.GuideBankPopup = true, closeWindows: true);
        HostBridge.Unregister(TarvoSDKManager.HostClassName, host);
        // One scripted payment is enough, because the free stage asks for none and leaves it to
        // stage 1.
        desktop = new DesktopHost(runtime, dataDirectory, HostScript.Parse("{\"payments\": [\"paid\"]}")).Install();
        var pointer = new InputDriver(runtime);
        var gems = Game.SaveManager.AccountData.diamonds;

        Gift.bankData = new BankData { progressIndex = 0, collectedDiamonds = 25 };
        Break(pointer);
        var saved = Saved<GiftData>(SaveManager.GiftFile);
        Assert.Equal((1, 0, false), (saved.bankData!.progressIndex, saved.bankData.collectedDiamonds, saved.isBought));
        Assert.Equal(gems + 25, Saved<AccountData>(SaveManager.AccountFile).diamonds);

        // The first pass left this same data at stage 1 with 0 gems. 80 lies between that stage's
        // marks of 60 and 100, so all 80 are paid and the total gain becomes 25 + 80 = 105.
        Gift.bankData.collectedDiamonds = 80;
        Break(pointer);
        saved = Saved<GiftData>(SaveManager.GiftFile);
        Assert.Equal((2, 0, true), (saved.bankData!.progressIndex, saved.bankData.collectedDiamonds, saved.isBought));
        Assert.Equal(gems + 105, Saved<AccountData>(SaveManager.AccountFile).diamonds);
        Assert.Empty(desktop.Orders.Open);
        var reports = File.ReadAllLines(desktop.Analytics.FilePath);
        // The report file holds JSON in which the plus sign is escaped, so the match is on the
        // literal characters of the escape.
        Assert.Single(reports, l => l.Contains("first_purchase_level") && l.Contains("Piggy Bank\\u002B100"));
        Assert.Equal(["free", "buy"], reports.Where(l => l.Contains("\"OnGetBoost\",\"args\":[\"bank\"")).Select(l => l.Contains("\"free\"") ? "free" : "buy"));
    }

    // The bank button, the buy button, the host's answer and the claim, each a tap.
    void Break(InputDriver pointer)
    {
        Main!.OnBankClick();
        runtime.RunSeconds(1.5);
        var bank = Object.FindObjectOfType<BankPopup>() ?? throw new InvalidOperationException("the bank button opened no bank");
        pointer.Click(bank.btn_Buy.gameObject);
        // The host is asked only once the reward is up, and must be idle before the claim is
        // tapped.
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null && desktop!.WaitIdle(), "the bank's reward");
        runtime.RunSeconds(1.5);
        pointer.Click(Reward().btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is null && Object.FindObjectOfType<BankPopup>() is null, "the claim done");
    }

    public override void Dispose()
    {
        desktop?.Dispose();
        base.Dispose();
    }
}
