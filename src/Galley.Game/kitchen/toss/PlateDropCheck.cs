using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// Counts taps on a plate's dish that no customer took; at the player's toss count the plate's toss runs.
/// Each counted tap opens a half-second window of frame time for the next.
/// </summary>
public class PlateDropCheck : Behaviour
{
    public const float ResetDuration = 0.5f;

    [NonSerialized] public Action? onDropHandle;
    [NonSerialized] public int currClickCount;
    [NonSerialized] public float currDuration;

    public void AddClickCount()
    {
        currClickCount += 1;
        currDuration = ResetDuration;
        if (currClickCount < Toss.DropClickCount) return;
        currClickCount = 0;
        currDuration = 0f;
        if (onDropHandle is null) return;
        onDropHandle();
        Toss.PlaySounds();
    }

    public void Reset()
    {
        currClickCount = 0;
        currDuration = 0f;
    }

    protected override void Update()
    {
        if (currClickCount <= 0)
        {
            currClickCount = 0;
            currDuration = 0f;
        }
        else if (currDuration <= 0f)
        {
            currClickCount = 0;
        }
        else
        {
            currDuration -= Time.deltaTime;
        }
    }
}
