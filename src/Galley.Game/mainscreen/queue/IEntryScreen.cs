using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>What the entry popup queue needs of the screen that runs it.</summary>
public interface IEntryScreen
{
    /// <summary>True when the popup template of that name exists (a step whose popup does not is skipped).</summary>
    bool HasPopup(string name);

    /// <summary>Opens the popup under the screen's parent; <paramref name="onDone"/> runs on its completion or its destruction.</summary>
    void OpenPopup(string name, Action<GameObject>? configure, Action onDone);

    /// <summary>The reward popup of the restored orders; <paramref name="onClaim"/> runs once they are claimed.</summary>
    void ShowRestoredOrders(RewardBundle orders, Action onClaim);

    /// <summary>True when the season window's built-in template exists.</summary>
    bool HasSeasonWindow { get; }

    /// <summary>Opens the season window; <paramref name="onDone"/> runs on its completion or its destruction.</summary>
    void OpenSeasonWindow(Action onDone);

    /// <summary>The piggy-bank tutorial over the bank popup; <paramref name="onDone"/> continues the queue.</summary>
    void RunBankTutorial(Action onDone);

    /// <summary>Shows or hides an offer button of the strip by its field name and refreshes the strip.</summary>
    void SetOfferButton(string name, bool shown);

    /// <summary>True while the network date request of this visit runs.</summary>
    bool IsDateRequestRunning { get; }

    /// <summary>The queue's end: the restaurant window or the default top bar.</summary>
    void ShowLevel();
}

/// <summary>A popup that needs the lose gift's key before it opens.</summary>
public interface IKeyedPopup
{
    void SetKey(string key);
}

/// <summary>Runs an action when the object it sits on is destroyed, so a popup closed without its completion still lets the queue go on.</summary>
public sealed class PopupLifeWatch : Behaviour
{
    public Action? onDestroyed;

    protected override void OnDestroy()
    {
        var action = onDestroyed;
        onDestroyed = null;
        action?.Invoke();
    }
}
