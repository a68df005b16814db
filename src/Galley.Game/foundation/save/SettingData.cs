namespace Galley.Game;

/// <summary>The player's settings (file "SettingData").</summary>
[Serializable]
public class SettingData
{
    /// <summary>Taps needed to toss an item.</summary>
    public int dropClickCount;
    public bool isMusicOn;
    public bool isEffectOn;
    public bool isVibrateOn;
    public bool isRated;

    public SettingData()
    {
        dropClickCount = 2;
        isMusicOn = true;
        isEffectOn = true;
        isVibrateOn = true;
        isRated = false;
    }
}
