/*
 * Follows a player through the piggy-bank tutorial: tap the bank button, tap buy, claim the
 * reward, and see the entry queue go on. EnterMain prepares a save at which the tutorial comes up,
 * GuideTaps plays the guide's steps, and RunUntil waits for the popup or state that should come
 * next. Near compares screen positions and sizes with a tolerance.
 */
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Game.Tests.LevelFlow;
using MyFramework.Guide;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game.Tests.MainScreen;

/// <summary>The piggy-bank tutorial of the entry queue played by taps through the overlay onto the real bank popup.</summary>
public sealed class BankTutorialTests : MainScreenTest
{
    [Fact]
    public void The_tutorial_opens_the_bank_by_its_button_breaks_it_free_and_the_queue_goes_on_after_the_claim()
    {
        EnterMain(() =>
        {
            LevelDebug.CodeJumpLevel(0, 5, 0);
            Game.SaveManager.GiftData.bankData = new BankData { collectedDiamonds = 25 };
            Game.SaveManager.TimeData.lastDailyTime = GameClock.Today; // signed in today already
        }, seconds: 0.2);
        var pointer = new InputDriver(runtime);
        var gems = Game.SaveManager.AccountData.diamonds;

        var first = GuideTaps.Play(runtime, pointer);
        Assert.Equal(Main!.btn_Bank!.gameObject, first.clickTarget);
        RunUntil(() => Object.FindObjectOfType<BankPopup>() is not null, "the bank opened by its button");
        var bank = Object.FindObjectOfType<BankPopup>()!;
        var buy = bank.btn_Buy.gameObject;
        // The buy button pops in after the panel: its light is twice the button as it finally stands, centred on it.
        RunUntil(() => GuidePopup.guide is { _current: { } step } && step.clickTarget == buy, "the buy button's step");
        // The light is measured only after the show delay, when the step is up.
        runtime.RunSeconds(GuidePopup.ShowDelay + 0.05);
        var lit = Galley.Engine.UI.RectTransformUtility.ScreenBounds(GuidePopup.guide!._rolls[0].mask.rectTransform);
        var shown = Galley.Engine.UI.RectTransformUtility.ScreenBounds((RectTransform)buy.transform);
        Assert.Equal((shown.center.X, shown.center.Y), (lit.center.X, lit.center.Y), new Near(0.5f));
        // A button shown at 200 by 80 needs a light of 400 by 160, within half a unit.
        Assert.Equal((2 * shown.width, 2 * shown.height), (lit.width, lit.height), new Near(0.5f));
        var second = GuideTaps.Play(runtime, pointer);
        Assert.Equal(buy, second.clickTarget);
        RunUntil(() => Object.FindObjectOfType<RewardPopup>() is not null, "the bank's reward");
        Assert.True(Game.SaveManager.TimeData.GuideBankPopup);
        Assert.Equal((1, 0), (Game.SaveManager.GiftData.bankData!.progressIndex, Game.SaveManager.GiftData.bankData.collectedDiamonds));
        Assert.Contains(host.Lines, l => l.Contains("Piggy_Bank"));
        // The queue waits for the reward's claim, not for the bank popup's end.
        runtime.RunSeconds(1);
        Assert.Null(Object.FindObjectOfType<KeyPackPopup>());

        var reward = Object.FindObjectOfType<RewardPopup>()!;
        // The claim is tapped only once the mask is inactive, as until then it may cover the
        // button.
        RunUntil(() => !reward.mask.activeSelf, "the reward's claim button");
        pointer.Click(reward.btn_Claim.gameObject);
        RunUntil(() => Object.FindObjectOfType<KeyPackPopup>() is not null, "the queue's next popup");
        // Exactly the 25 diamonds put into the bank, so the reward was paid once.
        Assert.Equal(gems + 25, Game.SaveManager.AccountData.diamonds);
        Assert.Null(GuidePopup.guide);
        // The variable still holds its reference, so this is true only through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.True(bank == null);
    }
}

sealed class Near(float within) : IEqualityComparer<(float, float)>
{
    public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= within && MathF.Abs(a.Item2 - b.Item2) <= within;
    /// <summary>
    /// Values that Near calls equal may differ, so they have to share a hash; a constant leaves the
    /// decision to Equals.
    /// </summary>
    public int GetHashCode((float, float) value) => 0;
}
