using Galley.Game;

namespace MyFramework;

public static partial class Util
{
    /// <summary>The root of the save file <paramref name="name"/> in the game's save folder, or null when missing or unreadable.</summary>
    public static T? LoadInfo<T>(string name) where T : class => SaveFolder.Default.Load<T>(name);

    /// <summary>Writes one save file at once, behind every save already requested; a failure is logged.</summary>
    public static void SaveData<T>(string name, T data) where T : class => SaveFolder.Default.WriteNow(name, data);
}
