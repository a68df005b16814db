using MyFramework.Event;

namespace Galley.Game;

public partial class GameUI
{
    bool pausedForExitQuestion;

    // The host's quit question covers the level: a running level holds still under it (the customers keep
    // their patience) and goes on when the player stays. A level already paused stays as it was.
    void OnExitQuestion(bool open)
    {
        if (open)
        {
            if (!IsGameStart || _isPause) return;
            pausedForExitQuestion = true;
            EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, true);
            return;
        }
        if (!pausedForExitQuestion) return;
        pausedForExitQuestion = false;
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
        mask.SetActive(false);
    }
}
