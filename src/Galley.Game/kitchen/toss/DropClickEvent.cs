using Galley.Engine.Core;
using MyFramework.FSM;

namespace Galley.Game;

/// <summary>
/// Counts quick taps on a burnt item; at the player's toss count the item is thrown away. Taps count on the
/// monotonic kitchen clock, at most half a second apart; a slower tap only ends the series.
/// </summary>
public class DropClickEvent : Behaviour
{
    /// <summary>Longest gap between two counted taps, in seconds.</summary>
    public const double TapWindow = 0.5;

    [NonSerialized] public MechineBase? _mechine;
    [NonSerialized] public int clickCount;
    [NonSerialized] public double clickTime;

    protected override void Awake() => _mechine = GetComponent<MechineBase>();

    public virtual void OnClick()
    {
        _mechine ??= GetComponent<MechineBase>();
        if (_mechine == null || _mechine.GetCurrentState() != StateID.Overcook_State)
        {
            clickCount = 0;
            return;
        }
        var now = KitchenClock.Now;
        int count;
        if (clickCount == 0)
        {
            clickTime = now;
            count = 1;
        }
        else if (now - clickTime > TapWindow)
        {
            count = 0;
        }
        else
        {
            clickTime = now;
            count = clickCount + 1;
        }
        clickCount = count;
        if (count < Toss.DropClickCount) return;
        clickCount = 0;
        _mechine.DropFood();
        Toss.PlaySounds();
    }
}
