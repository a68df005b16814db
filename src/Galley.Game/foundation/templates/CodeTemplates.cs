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

    static Runtime? s_owner;
    static readonly Dictionary<string, GameObject> Built = new(StringComparer.Ordinal);

    public static bool Has(string name) => Builders.ContainsKey(name);

    /// <summary>The template of that name, or null when none is built in code.</summary>
    public static GameObject? Get(string name)
    {
        if (!Builders.TryGetValue(name, out var build)) return null;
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
