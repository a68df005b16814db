/*
 * Checks that moving a bank on empties it, restarts it at the frozen time and raises REFRESH_BANK
 * once.
 */
using Galley.Game.Tests.Framework;
using MyFramework.Event;

namespace Galley.Game.Tests.foundation.save;

public class BankBroadcastTests : FrameworkTest
{
    [Fact]
    public void Bank_next_starts_an_empty_level_now_and_announces_it()
    {
        var now = new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);
        using var clock = GameClock.Freeze(now);
        var announced = 0;
        EventMgr.AddEventListener(EventType.REFRESH_BANK, () => announced++);
        // Each field starts away from its expected value, so one that Next left alone would fail.
        var bank = new BankData { progressIndex = 1, collectedDiamonds = 60, startTime = now.AddDays(-3) };
        bank.Next();
        Assert.Equal((2, 0, now, 1), (bank.progressIndex, bank.collectedDiamonds, bank.startTime, announced));
    }
}
