using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using MyFramework;
using MyFramework.Event;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game;

/// <summary>
/// The boost won by an advertisement before the level: introduced before the level starts, then switched on
/// for 30 s with a draining bar that pulses in its last 10 s, then switched off again.
/// </summary>
public class LimitContent : Behaviour, IDumpDetails
{
    public const float BoostSeconds = 30f;
    public const float PulseSeconds = 10f;

    /// <summary>The reward icon of each advertisement boost, by its index.</summary>
    public static readonly string[] Icons = ["UltraCooker_Limit", "DoublePrice_Limit", "InstantCook_Limit", "ComboTwister_Limit"];

    public GameObject tempBoost = null!;
    public Image tempFill = null!;
    public Image tempIcon = null!;
    public Image waveMask = null!;
    public bool isWaveMask;
    Sequence? anim;

    /// <summary>Seconds left of the running boost; below 0 once it has ended.</summary>
    public float timer { get; private set; } = -1f;

    /// <summary>The 30 s boost is running.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The 30 s are over and the boost is switched off again.</summary>
    public bool HasEnded { get; private set; }

    protected override void Start()
    {
        tempBoost.transform.localScale = Vector3.Zero;
        tempIcon.transform.localScale = Vector3.Zero;
        tempFill.fillAmount = 1f;
        waveMask.gameObject.SetActive(false);
    }

    static int AdBoostIndex => KitchenLevel.Logic?.AdBoostIndex ?? GameLogic.NoAdBoost;

    /// <summary>Introduces the level's advertisement boost (centre of the screen, then a jump to its place), then <paramref name="onComplete"/>.</summary>
    public void CheckTempBoost(Action onComplete)
    {
        tempBoost.transform.localScale = Vector3.Zero;
        tempFill.fillAmount = 1f;
        var index = AdBoostIndex;
        if (index == GameLogic.NoAdBoost)
        {
            onComplete();
            return;
        }
        // Any other index keeps the widget's own icon.
        if (index >= 0 && index < Icons.Length && Util.LoadRewardIcon(Icons[index]) is { } sprite) tempIcon.sprite = sprite;
        var icon = tempIcon.transform;
        var landing = icon.position;
        icon.position = Vector3.Zero;
        var runner = TweenRunner.Default;
        runner.Sequence()
            .Append(icon.ScaleTo(1f, 0.3f))
            .AppendInterval(0.3f)
            .Append(icon.ScaleTo(1.2f, 0.2f))
            .Append(icon.ScaleTo(0.5f, 0.6f))
            .SetTarget(icon);
        runner.Sequence()
            .AppendInterval(0.8f)
            .Append(icon.JumpTo(landing, 1f, 1, 0.6f).SetEase(Ease.InOutQuint))
            .SetTarget(icon)
            .OnComplete(() => tempBoost.transform.ScaleTo(1f, 0.2f).SetTarget(tempBoost.transform).OnComplete(onComplete));
    }

    /// <summary>At the start of the level: the 30 s of the advertisement boost, when the level has one.</summary>
    public void StartTimer()
    {
        var index = AdBoostIndex;
        if (index == GameLogic.NoAdBoost) return;
        StartCoroutine(TempBoostTimer(index));
    }

    // Frame time, not level time: the boost keeps draining while the level is paused (tutorials, the pause
    // popup, the continue offer), as the advertisement promised thirty seconds.
    public IEnumerator TempBoostTimer(int index)
    {
        timer = BoostSeconds;
        IsRunning = true;
        Switch(index, true);
        while (timer >= 0f)
        {
            tempFill.fillAmount = timer / BoostSeconds;
            yield return null;
            timer -= Time.deltaTime;
            if (timer <= PulseSeconds && !isWaveMask) ShowWaveMask();
        }
        tempFill.fillAmount = 0f;
        IsRunning = false;
        HasEnded = true;
        Switch(index, false);
        tempBoost.transform.ScaleTo(0f, 0.2f).SetTarget(tempBoost.transform);
        tempIcon.transform.ScaleTo(0f, 0.2f).SetTarget(tempIcon.transform);
        anim?.Kill();
        waveMask.ColorTo(new Color(1, 1, 1, 0), 0.2f).SetTarget(waveMask).OnComplete(() =>
        {
            waveMask.gameObject.SetActive(false);
            isWaveMask = false;
        });
    }

    // Indices 0 to 3 are the boosts an advertisement can give; any other switches nothing.
    static void Switch(int index, bool on)
    {
        if (index < 0 || index >= Icons.Length || KitchenLevel.Logic is not { } logic) return;
        logic.BoostInfo[index] = on;
        if (GameBoostContent.RefreshEvent(index) is { } refresh) EventMgr.TriggerEvent(refresh);
    }

    // The scene dump says what the widget is doing, for scripted runs and their reviewers.
    public void AppendDumpDetails(StringBuilder line)
    {
        var index = AdBoostIndex;
        if (index == GameLogic.NoAdBoost) return;
        line.Append(" adBoost=").Append(index);
        if (IsRunning) line.Append(" left=").Append(timer.ToString("0.0", CultureInfo.InvariantCulture)).Append(isWaveMask ? " pulsing" : "");
        else line.Append(HasEnded ? " ended" : " waiting");
    }

    /// <summary>The pulse of the last ten seconds, looping until the boost ends.</summary>
    public void ShowWaveMask()
    {
        isWaveMask = true;
        waveMask.color = new Color(1, 1, 1, 0);
        waveMask.gameObject.SetActive(true);
        anim?.Kill();
        anim = TweenRunner.Default.Sequence()
            .Append(waveMask.ColorTo(new Color(1, 1, 1, 1), 0.6f))
            .Append(waveMask.ColorTo(new Color(1, 1, 1, 100 / 255f), 0.6f))
            .SetLoops(-1)
            .SetTarget(waveMask);
    }
}
