using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>
/// Popup templates built in code, served when the popup bundle has no template of that name. Each is built
/// once per engine and kept in its template space.
/// </summary>
public static class CodeTemplates
{
    static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal)
    {
        [RewardPopup.TemplateName] = PopupTemplates.Reward,
        [MyFramework.Guide.GuidePopup.TemplateName] = PopupTemplates.Guide,
    };

    /// <summary>Built-in resources built in code (the tap-to-close tip).</summary>
    static readonly Dictionary<string, Func<GameObject>> ResourceBuilders = new(StringComparer.Ordinal)
    {
        [TipMask.ResourceName] = PopupTemplates.TipMask,
        [AdTipButton.TipResourceName] = PopupTemplates.Tip,
    };

    static Runtime? s_owner;
    static readonly Dictionary<string, GameObject> Built = new(StringComparer.Ordinal);

    public static bool Has(string name) => Builders.ContainsKey(name);

    /// <summary>The template of that name, or null when none is built in code.</summary>
    public static GameObject? Get(string name) => Builders.TryGetValue(name, out var build) ? Make(name, build) : null;

    /// <summary>The built-in resource of that path, or null when none is built in code.</summary>
    public static GameObject? GetResource(string path) =>
        ResourceBuilders.TryGetValue(path, out var build) ? Make("res:" + path, build) : null;

    static GameObject Make(string name, Func<GameObject> build)
    {
        var runtime = Runtime.Current;
        if (!ReferenceEquals(runtime, s_owner))
        {
            s_owner = runtime;
            Built.Clear();
        }
        if (Built.TryGetValue(name, out var made) && made != null) return made;
        made = build();
        Built[name] = made;
        return made;
    }
}
