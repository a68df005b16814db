using Galley.Engine.Assets;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Game;
using Galley.Engine.Animation;
using Galley.Engine.Tween;

namespace Galley.Showcase;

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

    /// <summary>Lets templates name the gallery's own component.</summary>
    public static void RegisterTypes() => Galley.Engine.Assets.TemplateTypes.Register(typeof(GalleryMotion));

    /// <summary>Builds the gallery into the active scene.</summary>
    public static void Build(Scene scene)
    {
        RegisterTypes();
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

        // The template's panels are one page, the motion demos another; tabs in the header switch between them.
        var header = (RectTransform)stage.Find("Header")!;
        var widgets = new List<GameObject>();
        for (int i = 0; i < stage.childCount; i++)
            if (stage.GetChild(i) != header) widgets.Add(stage.GetChild(i).gameObject);
        var motion = MotionGallery.Build((RectTransform)stage).gameObject;
        Tabs(header, widgets, motion);
    }

    /// <summary>The path of the tab that shows the motion page, from the scene root.</summary>
    public const string MotionTabPath = "GalleryCanvas/Stage/Header/Tabs/Motion";

    static void Tabs(RectTransform header, List<GameObject> widgets, GameObject motion)
    {
        var tabs = UiBuilder.Node(header, "Tabs", header.sizeDelta.X - 248, 9, 236, 38);
        var widgetTab = Tab(tabs, "Widgets", "组件 Widgets", 0);
        var motionTab = Tab(tabs, "Motion", "动画 Motion", 122);
        void Show(bool showMotion)
        {
            foreach (var w in widgets) w.SetActive(!showMotion);
            motion.SetActive(showMotion);
            Mark(widgetTab, !showMotion);
            Mark(motionTab, showMotion);
        }
        widgetTab.onClick.AddListener(() => Show(false));
        motionTab.onClick.AddListener(() => Show(true));
        Show(false);
    }

    static Button Tab(RectTransform tabs, string name, string label, float x)
    {
        var node = UiBuilder.Node(tabs, name, x, 0, 114, 38);
        var image = UiBuilder.Styled(node, "pill");
        var text = UiBuilder.Label(UiBuilder.Stretch(node, "Text", 2), label, 17, Palette.Ink);
        text.fontStyle = FontStyle.Bold;
        text.rectTransform.offsetMin = new Vector2(2, 5);
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    // The open page's tab is lit; the other one sits back into the header.
    static void Mark(Button tab, bool open)
    {
        tab.ForgetTint();
        tab.targetGraphic!.color = open ? Color.white : new Color(1f, 1f, 1f, 0.45f);
        tab.gameObject.GetComponentInChildren<Text>()!.color = open ? Palette.Ink : Palette.White;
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
