using System.Security.Cryptography;
using System.Text;
using Galley.Engine.Core;

namespace MyFramework;

/// <summary>The most used lookups of popup templates and reward icons, and a file digest.</summary>
public static partial class Util
{
    public const string PopupBundle = "prefabs/popups";
    public const string RewardIconBundle = "rewardicons";

    /// <summary>The popup template of that name; the caller creates the popup under its own parent.</summary>
    public static GameObject? LoadPopup(string name) =>
        AssetBundleMgr.Instance.GetAssetBundle(PopupBundle)?.LoadAsset<GameObject>(name);

    /// <summary>
    /// The MD5 of a whole file as lower-case hexadecimal, two digits per byte: without the leading
    /// zeros different digests could print alike. A missing or unreadable file gives "".
    /// </summary>
    public static string GetFileHash(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var digest = MD5.HashData(file);
            var text = new StringBuilder(digest.Length * 2);
            foreach (var b in digest) text.Append(b.ToString("x2"));
            return text.ToString();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Galley.Game.EngineLog.Warning(error.Message);
            return "";
        }
    }
}
