namespace Galley.Game;

/// <summary>The string preferences the framework reads and writes ("Language").</summary>
public interface IStringPreferences
{
    bool HasKey(string key);

    string GetString(string key);

    void SetString(string key, string value);
}

/// <summary>
/// What the framework services need from parts of the game that are wired at start-up by their
/// owners (the host bridge, the save manager, the input system). Until then each link does nothing.
/// </summary>
public static class FrameworkHooks
{
    /// <summary>
    /// Asks the host to leave the game (<c>TarvoSDKManager.Instance.ExitGame</c>); the action runs when the
    /// player answers the host's question with "stay".
    /// </summary>
    public static readonly Hook<Action<Action>> ExitGame = new(_ => { });

    /// <summary>Stamps <c>TimeData.lastGameTime</c> with the local time and saves (<c>SaveManager.SaveGameData</c>).</summary>
    public static readonly Hook<Action> StampAndSave = new(() => { });

    /// <summary>The infinite-energy check when the app comes back (<c>SaveManager.UpdateEnergy</c>).</summary>
    public static readonly Hook<Action> UpdateEnergy = new(() => { });

    /// <summary>Whether a text field has the keyboard, so Backspace edits text instead of leaving.</summary>
    public static readonly Hook<Func<bool>> TextFieldHasFocus =
        new(() => Galley.Engine.Core.Runtime.CurrentOrNull?.FindService<Galley.Engine.Input.EventSystem>()?.hasTextFocus ?? false);

    /// <summary>The preference store: the engine's.</summary>
    public static readonly Hook<IStringPreferences> Preferences = new(new EnginePreferences());

    sealed class EnginePreferences : IStringPreferences
    {
        public bool HasKey(string key) => Galley.Engine.Core.Preferences.HasKey(key);

        public string GetString(string key) => Galley.Engine.Core.Preferences.GetString(key);

        public void SetString(string key, string value) => Galley.Engine.Core.Preferences.SetString(key, value);
    }
}
