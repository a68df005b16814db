using Galley.Engine.Input;
using Galley.Engine.UI;
using MyFramework.Event;
using EventType = MyFramework.Event.EventType;

namespace Galley.Game;

/// <summary>The win streak's introduction and progress: the hours left of 66, the wins and their fill towards 17.</summary>
public class StreakChallengePopup : EntryPopup
{
    public const string TemplateName = "StreakChallengePopup";

    public Text text_Timer = null!;
    public Text text_CurrentCount = null!;
    public Image? fill;
    public Button btn_Play = null!;

    bool answered;
    readonly CountdownLabel timer = new();

    public override void OnRegister() => btn_Play.onClick.AddListener(OnPlayClick);

    public override void InitView()
    {
        EventMgr.TriggerEvent(EventType.TOP_HIDE_ALL);
        ShowTimer();
        text_CurrentCount.text = StreakPopups.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (fill != null) fill!.fillAmount = Math.Min(1f, StreakPopups.Count / (float)StreakChallengeData.FinalStep);
        base.InitView();
        ShowButton(btn_Play.transform, 0.3f);
    }

    protected override void Update() => ShowTimer();

    void ShowTimer()
    {
        // Formatted again only when the whole seconds change, not every frame.
        if (StreakPopups.Record is { } streak) timer.Write(text_Timer, StreakChallengeData.Duration - (GameClock.Now - streak.startTime), HourCount.TotalHours);
    }

    /// <summary>"hh:mm:ss" of the time left, the hours whole hours of the total; never below zero.</summary>
    public static string TimerText(TimeSpan left)
    {
        return PurchaseFlow.Countdown(left, HourCount.TotalHours);
    }

    public void OnPlayClick()
    {
        if (answered) return;
        answered = true;
        StreakPopups.ToRestaurant(this);
    }

}
