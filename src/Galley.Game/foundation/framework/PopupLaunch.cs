using Galley.Engine.Assets;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// A popup asked for on the command line: once the main screen has its counters it opens over it, as its button
/// would, while the entry queue and the tutorials wait. The name is looked up in the popup bundle, then in the
/// panels' bundle, then in the built-in resources.
/// </summary>
public static class PopupLaunch
{
    public const string PanelsBundle = "prefabs/panels";

    static readonly PerWorld<string?> requested = new((string?)null);
    static readonly PerWorld<bool> opened = new(false);

    /// <summary>The popup to open over the main screen; null for an ordinary start.</summary>
    public static string? Requested
    {
        get => requested.Value;
        set => requested.Value = value;
    }

    /// <summary>True while a requested popup holds the main screen's entry queue and tutorials.</summary>
    public static bool HoldsMainScreen => Requested is not null;

    /// <summary>The template of that name, or null when no bundle or resource holds it.</summary>
    public static GameObject? Find(string name) =>
        FromBundle(MyFramework.Util.PopupBundle, name) ?? FromBundle(PanelsBundle, name) ?? Resources.Load<GameObject>(name);

    // A bundle that lacks the name is asked no further, so looking through the next one logs nothing.
    static GameObject? FromBundle(string bundle, string name) =>
        MyFramework.AssetBundleMgr.Instance.GetAssetBundle(bundle) is { } b && b.Contains(name) ? b.LoadAsset<GameObject>(name) : null;

    /// <summary>Opens the requested popup under <paramref name="parent"/>, once a run; an unknown name is logged as an error.</summary>
    public static GameObject? Open(Transform parent)
    {
        if (Requested is not { } name || opened.Value) return null;
        opened.Value = true;
        if (Find(name) is not { } template)
        {
            EngineLog.Error($"--popup: no popup, panel or built-in template is named \"{name}\".");
            return null;
        }
        return Galley.Engine.Core.Object.Instantiate(template, parent);
    }
}
