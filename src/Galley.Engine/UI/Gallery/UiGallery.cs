using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Engine.UI.Gallery;

/// <summary>
/// The "gallery" scene: every UI piece the engine draws, on one 1280x720 stage that the screen adaptation
/// shrinks on taller windows. The tree is the template prefabs/gallery/Gallery (panels and buttons included from
/// their own templates); code adds what a template cannot hold: the interactive controls' listeners and the lines
/// read from the language files.
/// </summary>
public static class UiGallery
{
    /// <summary>The scene's registered name.</summary>
    public const string SceneName = "gallery";

    /// <summary>The bundle of the gallery's templates.</summary>
    public const string Bundle = "prefabs/gallery";

    /// <summary>The gallery's template.</summary>
    public const string TemplateName = "Gallery";

    /// <summary>The language lines of the text panel: its children 1 to 3, with the file and the keys each shows.</summary>
    static readonly (int line, string file, string first, string second)[] LanguageLines =
    [
        (1, "ChineseTraditional.txt", "double", "continue"),
        (2, "Japanese.txt", "double", "close"),
        (3, "Korean.txt", "double", "continue"),
    ];

    /// <summary>Registers the scene.</summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>Builds the gallery into the active scene.</summary>
    public static void Build(Scene scene)
    {
        var template = AssetBundle.LoadByName(Bundle)?.LoadAsset<GameObject>(TemplateName);
        if (template is null) return; // the bundle logged what is missing
        var canvas = Object.Instantiate(template);
        canvas.name = template.name;
        var stage = canvas.transform.Find("Stage")!;

        var status = WidgetGallery.BuildControls((RectTransform)stage.Find("Controls/Body")!);
        WidgetGallery.WireButtons((RectTransform)stage.Find("Buttons/Body")!, () => status);
        var texts = stage.Find("Texts/Body")!;
        foreach (var (line, file, first, second) in LanguageLines)
            texts.GetChild(line).gameObject.GetComponent<Text>()!.text = LanguageLine(file, first) + " · " + LanguageLine(file, second);
    }

    static string LanguageLine(string file, string key)
    {
        var path = Path.Combine(Application.contentPath, "Android", "language", file);
        if (!File.Exists(path)) return key;
        foreach (var line in File.ReadLines(path))
        {
            int bar = line.IndexOf('|');
            if (bar > 0 && line.AsSpan(0, bar).SequenceEqual(key)) return line[(bar + 1)..];
        }
        return key;
    }
}
