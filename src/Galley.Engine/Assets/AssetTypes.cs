using Galley.Engine.Animation;
using Galley.Engine.Audio;
using Galley.Engine.Core;

namespace Galley.Engine.Assets;

/// <summary>
/// The kinds of asset a bundle can hand out, by the type asked for: the file extensions that hold one and the
/// reader that makes it. Types the engine knows are registered here; the game adds its designer data through
/// <see cref="DataReader"/> (JSON files read into classes the game names).
/// </summary>
public static class AssetTypes
{
    /// <summary>The extension of template files; a template "WinPopup" is the file "WinPopup.template.json".</summary>
    public const string TemplateExtension = ".template.json";

    /// <summary>The extension of designer-data files.</summary>
    public const string DataExtension = ".json";

    internal sealed record Kind(Type Type, string[] Extensions, Func<AssetSource, object> Read, bool PerRuntime);

    static readonly object s_gate = new();
    static readonly Dictionary<Type, Kind> s_kinds = new();
    static readonly GeneratedMakers s_processMakers = new();

    // Makers registered while a runtime is current belong to it (the game's world registers its own per runtime);
    // the engine's, registered outside any runtime, serve every run.
    sealed class GeneratedMakers : IEngineService
    {
        public readonly Dictionary<(string, Type), Func<string, object?>> ByPrefix = new();

        public void Attach(Runtime runtime) { }
    }
    static volatile Func<DataAssetRequest, object?>? s_dataReader;

    static AssetTypes()
    {
        Register(s => s.ReadText(), ".txt", ".json");
        Register(s => new TextAsset(s.Name, s.ReadText()), ".txt", ".json");
        Register(s => s.ReadBytes(), ".bytes");
        Register(s => AudioClip.FromWav(s.Name, s.ReadBytes()), ".wav");
        Register(s =>
        {
            var set = AnimationSet.FromJson(s.Name, s.ReadText());
            set.Bundle = s.Bundle;
            return set;
        }, ".json");
        Register<GameObject>(TemplateLoader.Load, perRuntime: true, TemplateExtension);
        EngineAssetTypes.RegisterAll();
    }

    /// <summary>Registers (or replaces) the reader of an asset type that does not depend on a running engine.</summary>
    public static void Register<T>(Func<AssetSource, T> read, params string[] extensions) where T : class
        => Register(read, perRuntime: false, extensions);

    /// <summary>
    /// Registers (or replaces) the reader of an asset type. A per-runtime asset (a template, a texture) belongs to
    /// the engine run it was read in and is read again for another run.
    /// </summary>
    public static void Register<T>(Func<AssetSource, T> read, bool perRuntime, params string[] extensions) where T : class
    {
        ArgumentNullException.ThrowIfNull(read);
        if (extensions.Length == 0 || extensions.Any(e => e.Length < 2 || e[0] != '.'))
            throw new ArgumentException("an asset type needs one or more extensions such as \".png\"", nameof(extensions));
        lock (s_gate) s_kinds[typeof(T)] = new Kind(typeof(T), extensions, s => read(s), perRuntime);
    }

    /// <summary>
    /// Registers assets that are made, not read from a file: references "&lt;prefix&gt;/&lt;name&gt;" of that type
    /// in templates ask the maker, which answers null for a name it does not know.
    /// </summary>
    public static void RegisterGenerated<T>(string prefix, Func<string, T?> make) where T : class => RegisterGenerated(prefix, make, everyRun: false);

    /// <summary>As above; the engine's own makers serve every run, whichever runtime was current when they were registered.</summary>
    internal static void RegisterGenerated<T>(string prefix, Func<string, T?> make, bool everyRun) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        ArgumentNullException.ThrowIfNull(make);
        var makers = everyRun ? s_processMakers : Runtime.CurrentOrNull?.GetService<GeneratedMakers>() ?? s_processMakers;
        lock (s_gate) makers.ByPrefix[(prefix, typeof(T))] = name => make(name);
    }

    /// <summary>Whether sprites under this prefix are made in code ("look", "kitchen" ...) rather than read from a bundle.</summary>
    public static bool IsGenerated(string prefix) => Generated(prefix, typeof(UI.Sprite)) is not null;

    internal static Func<string, object?>? Generated(string prefix, Type type)
    {
        var makers = Runtime.CurrentOrNull?.FindService<GeneratedMakers>();
        lock (s_gate) return makers?.ByPrefix.GetValueOrDefault((prefix, type)) ?? s_processMakers.ByPrefix.GetValueOrDefault((prefix, type));
    }

    /// <summary>
    /// Reads designer data: given the bundle, asset and class asked for with the file's JSON, returns the object,
    /// or null when that asset is not designer data of that class. Set once by the game at start-up.
    /// </summary>
    public static Func<DataAssetRequest, object?>? DataReader
    {
        get => s_dataReader;
        set => s_dataReader = value;
    }

    internal static Kind? Find(Type type)
    {
        lock (s_gate) return s_kinds.GetValueOrDefault(type);
    }

    /// <summary>Every extension some asset type reads, longest first, so "a.template.json" is not taken for "a.template".</summary>
    internal static string[] AllExtensions()
    {
        lock (s_gate)
            return s_kinds.Values.SelectMany(k => k.Extensions).Append(DataExtension).Distinct()
                .OrderByDescending(e => e.Length).ToArray();
    }
}
