using Galley.Engine.Core;
using Galley.Engine.UI.Look;

namespace Galley.Engine.UI.Gallery;

/// <summary>
/// The "gallery" scene: every UI piece the engine draws, on one 1280x720 stage that the screen adaptation
/// shrinks on taller windows. The interactive widgets have a panel of their own.
/// </summary>
public static class UiGallery
{
    /// <summary>The scene's registered name.</summary>
    public const string SceneName = "gallery";

    /// <summary>Emoji sprites shown in the grid and the list.</summary>
    static readonly string[] Icons =
    [
        "avocado", "bacon", "bagel", "banana", "bread", "broccoli", "burrito", "butter",
        "carrot", "cheese_wedge", "cherries", "chicken", "birthday_cake", "bento_box", "bubble_tea", "candy",
    ];

    /// <summary>Registers the scene.</summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>Builds the gallery into the active scene.</summary>
    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("GalleryCanvas");
        var root = canvas.transform;
        UiBuilder.Image(UiBuilder.Stretch(root, "Background"), null, Palette.Background).raycastTarget = false;
        Stripes(UiBuilder.Stretch(root, "Tablecloth"));

        var stage = new GameObject("Stage", root).rectTransform;
        stage.sizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        stage.gameObject.AddComponent<AdaptToScreen>();

        Header(stage);
        var buttons = Buttons(UiBuilder.Node(stage, "Buttons", 20, 76, 400, 250));
        var status = Controls(UiBuilder.Node(stage, "Controls", 20, 338, 400, 194));
        Galley.Engine.Input.WidgetGallery.WireButtons(buttons, () => status);
        ScrollList(UiBuilder.Node(stage, "ScrollArea", 20, 544, 400, 160));
        Fills(UiBuilder.Node(stage, "Fills", 440, 76, 400, 372));
        DimDemo(UiBuilder.Node(stage, "DimDemo", 440, 460, 400, 244));
        Texts(UiBuilder.Node(stage, "Texts", 860, 76, 400, 628));
        stage.gameObject.AddComponent<GalleryMotion>();
    }

    static void Stripes(RectTransform area)
    {
        var rt = UiBuilder.Node(area, "Cloth", 0, 0, 0, 28);
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.sizeDelta = new Vector2(0, 14);
        rt.anchoredPosition = Vector2.Zero;
        UiBuilder.Image(rt, null, Palette.Tomato.WithAlpha(0.35f)).raycastTarget = false;
    }

    static void Header(RectTransform stage)
    {
        var bar = UiBuilder.Node(stage, "Header", 20, 10, 1240, 56);
        UiBuilder.Styled(bar, "header");
        var title = UiBuilder.Label(UiBuilder.Stretch(bar, "Title", 8), "界面组件 · UI gallery", 30, Palette.White, TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        var shadow = title.gameObject.AddComponent<Shadow>();
        shadow.effectColor = Palette.TomatoDark;
        shadow.effectDistance = new Vector2(0, -2);
    }

    static RectTransform Panel(RectTransform node, string heading)
    {
        UiBuilder.Styled(node, "panel");
        var label = UiBuilder.Label(UiBuilder.Node(node, "Heading", 16, 8, node.sizeDelta.X - 32, 30), heading, 20, Palette.WoodDark, TextAnchor.MiddleLeft);
        label.fontStyle = FontStyle.Bold;
        var body = UiBuilder.Stretch(node, "Body");
        body.offsetMax = new Vector2(-14, -42);
        body.offsetMin = new Vector2(14, 14);
        return body;
    }

    static RectTransform Buttons(RectTransform node)
    {
        var body = Panel(node, "面板与按钮 Panels & buttons");
        var grid = body.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(176, 56);
        grid.spacing = new Vector2(16, 14);
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset(0, 0, 6, 0);
        (string style, string label)[] buttons =
        [
            ("button_green", "开始 Play"), ("button_orange", "领取 Claim"), ("button_blue", "继续"), ("button_red", "关闭"),
            ("button_yellow", "双倍领取"), ("button_grey", "已出售"),
        ];
        foreach (var (style, label) in buttons)
        {
            var b = UiBuilder.Node(body, style, 0, 0, 176, 56);
            UiBuilder.Styled(b, style);
            var text = UiBuilder.Label(UiBuilder.Stretch(b, "Text", 4), label, 22, style == "button_yellow" ? Palette.Ink : Palette.White);
            text.fontStyle = FontStyle.Bold;
            text.rectTransform.offsetMin = new Vector2(4, 8);
            if (style != "button_yellow")
            {
                var outline = text.gameObject.AddComponent<Shadow>();
                outline.effectColor = new Color(0, 0, 0, 0.25f);
                outline.effectDistance = new Vector2(0, -2);
            }
        }
        // A notification badge on the first button.
        var badge = UiBuilder.Node(node, "Badge", 170, 38, 32, 32);
        UiBuilder.Styled(badge, "badge_red");
        UiBuilder.Label(UiBuilder.Stretch(badge, "Count"), "3", 18, Palette.White).fontStyle = FontStyle.Bold;
        return body;
    }

    static Text Controls(RectTransform node)
    {
        var body = Panel(node, "交互控件 Interactive widgets");
        return Galley.Engine.Input.WidgetGallery.BuildControls(body);
    }

    static void ScrollList(RectTransform node)
    {
        var body = Panel(node, "遮罩滚动 Masked scroll");
        var viewport = UiBuilder.Stretch(body, "Viewport");
        UiBuilder.Styled(viewport, "panel_inner");
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiBuilder.Node(viewport, "Content", 0, 0, 372, 0);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.sizeDelta = new Vector2(0, 0);
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(8, 8, 8, 8);
        column.spacing = 8;
        column.childForceExpandHeight = false;
        column.childControlHeight = false;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Galley.Engine.Input.WidgetGallery.MakeScrollable(viewport, content);
        for (int i = 0; i < 10; i++)
        {
            var row = UiBuilder.Node(content, "Row" + i, 0, 0, 300, 48);
            UiBuilder.Styled(row, "card");
            var icon = UiBuilder.Node(row, "Icon", 8, 4, 40, 40);
            var image = UiBuilder.Image(icon, Sprite(Icons[i % Icons.Length]), Color.white);
            image.preserveAspect = true;
            UiBuilder.Label(UiBuilder.Node(row, "Name", 58, 0, 200, 48), Icons[i % Icons.Length].Replace('_', ' '), 18, Palette.Ink, TextAnchor.MiddleLeft);
            var price = UiBuilder.Node(row, "Price", 270, 10, 78, 28);
            UiBuilder.Styled(price, "pill");
            UiBuilder.Label(UiBuilder.Stretch(price, "Value"), (120 + i * 35).ToString(System.Globalization.CultureInfo.InvariantCulture), 16, Palette.Ink).fontStyle = FontStyle.Bold;
        }
    }

    static void Fills(RectTransform node)
    {
        var body = Panel(node, "填充 Fills");
        float[] amounts = [0.25f, 0.5f, 0.75f, 1f];
        (string style, Color color)[] bars = [("bar_red", Palette.Tomato), ("bar_orange", Palette.Orange), ("bar_green", Palette.Mint), ("bar_blue", Palette.Sky)];
        for (int i = 0; i < amounts.Length; i++)
        {
            var back = UiBuilder.Node(body, "Bar" + i, 0, 4 + i * 34, 290, 24);
            UiBuilder.Styled(back, "bar_back");
            var fill = UiBuilder.Stretch(back, "Fill", 3);
            var image = UiBuilder.Styled(fill, bars[i].style);
            image.type = Image.Type.Filled;
            image.fillMethod = Image.FillMethod.Horizontal;
            image.fillAmount = amounts[i];
            UiBuilder.Label(UiBuilder.Node(body, "Amount" + i, 300, 4 + i * 34, 72, 24), $"{amounts[i] * 100:0}%", 18, Palette.Ink, TextAnchor.MiddleLeft);
        }
        // Vertical fills.
        for (int i = 0; i < amounts.Length; i++)
        {
            var back = UiBuilder.Node(body, "Column" + i, 4 + i * 30, 148, 22, 90);
            UiBuilder.Image(back, null, Palette.CreamDeep);
            var fill = UiBuilder.Image(UiBuilder.Stretch(back, "Fill", 2), null, bars[i].color);
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Vertical;
            fill.fillOrigin = (int)Image.OriginVertical.Bottom;
            fill.fillAmount = amounts[i];
        }
        // Radial fills: four amounts, each from another origin; the last one turns.
        for (int i = 0; i < amounts.Length; i++)
        {
            var dial = UiBuilder.Node(body, "Dial" + i, 130 + i * 62, 160, 54, 54);
            var back = UiBuilder.Image(dial, UiLook.Current.Get("disc"), Palette.CreamDeep);
            back.raycastTarget = false;
            var fill = UiBuilder.Image(UiBuilder.Stretch(dial, "Fill", 4), UiLook.Current.Get("disc"), bars[i].color);
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Radial360;
            fill.fillOrigin = i;
            fill.fillClockwise = i % 2 == 0;
            fill.fillAmount = i == 3 ? 0.6f : 0.125f + i * 0.25f;
            UiBuilder.Label(UiBuilder.Node(body, "DialLabel" + i, 130 + i * 62, 214, 54, 20), i == 3 ? "timer" : $"{fill.fillAmount * 100:0}%", 14, Palette.InkSoft);
        }
        // A grid of sprites at their native shape.
        var grid = UiBuilder.Node(body, "Grid", 0, 246, 372, 80);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(36, 36);
        layout.spacing = new Vector2(10, 6);
        layout.childAlignment = TextAnchor.MiddleCenter;
        foreach (var name in Icons)
        {
            var cell = UiBuilder.Node(grid, name, 0, 0, 36, 36);
            UiBuilder.Image(cell, Sprite(name), Color.white).preserveAspect = true;
        }
    }

    static void DimDemo(RectTransform node)
    {
        var body = Panel(node, "引导遮罩 Dim layer");
        var row = UiBuilder.Node(body, "Row", 0, 4, 372, 110);
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 12;
        h.padding = new RectOffset(6, 6, 6, 6);
        var targets = new List<RectTransform>();
        string[] names = ["coinicons/coin0", "coinicons/coin1", "coinicons/coin2", "coinicons/coin3"];
        foreach (var n in names)
        {
            var card = UiBuilder.Node(row, Path.GetFileName(n), 0, 0, 80, 98);
            UiBuilder.Styled(card, "card");
            var icon = UiBuilder.Stretch(card, "Icon", 10);
            UiBuilder.Image(icon, SpriteAt("Android/" + n + ".png"), Color.white).preserveAspect = true;
            targets.Add(card);
        }
        var dim = UiBuilder.Stretch(node, "Dim", 0).gameObject.AddComponent<DimLayer>();
        dim.holes.Add(targets[0]);
        dim.holes.Add(targets[2]);
        dim.holePadding = 4;
        // Drawn above the layer, as a tutorial's words are.
        UiBuilder.Label(UiBuilder.Node(node, "Hint", 14, 164, 372, 64), "点击发光的格子继续\nTap a lit square to go on", 18, Palette.White);
        var hint = UiBuilder.Node(node, "Bubble", 226, 4, 160, 34);
        UiBuilder.Styled(hint, "pill");
        UiBuilder.Label(UiBuilder.Stretch(hint, "Text", 2), "两个洞 · two holes", 16, Palette.Ink).fontStyle = FontStyle.Bold;
    }

    static void Texts(RectTransform node)
    {
        var body = Panel(node, "文字 Text");
        var column = body.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 6;
        column.childForceExpandHeight = false;
        column.childControlHeight = false;
        var assets = UiAssets.Current;
        Font? Lang(string file)
        {
            try { return assets.LoadFont("Android/language/" + file, 32); }
            catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException) { return null; }
        }
        Line(body, "欢迎光临！今天也要加油哦。", 24, null);
        Line(body, LanguageLine("ChineseTraditional.txt", "double") + " · " + LanguageLine("ChineseTraditional.txt", "continue"), 24, Lang("ch.otf"));
        Line(body, LanguageLine("Japanese.txt", "double") + " · " + LanguageLine("Japanese.txt", "close"), 24, Lang("jp.otf"));
        Line(body, LanguageLine("Korean.txt", "double") + " · " + LanguageLine("Korean.txt", "continue"), 24, Lang("ko.otf"));
        Line(body, "Cook fast, serve with a smile.", 22, null);
        Line(body, "<color=red>红色</color> <color=#26FF36>#26FF36</color> <color=#FFFF00>黄色</color> <color=#2C7DC2CC>#2C7DC2CC</color> <size=30>大</size>", 22, null);
        var wrapped = Line(body, "自动换行：顾客越来越多了，请尽快把做好的菜端给他们，不要让他们等太久。", 18, null, 70);
        wrapped.lineSpacing = 1.05f;
        var fit = Line(body, "最佳字号 Best fit shrinks this long line to fit", 40, null, 34);
        fit.resizeTextForBestFit = true;
        fit.resizeTextMinSize = 10;
        fit.resizeTextMaxSize = 40;
        fit.horizontalOverflow = HorizontalWrapMode.Overflow;
        var outlined = Line(body, "描边 Outline", 26, null, 40);
        outlined.color = Palette.Butter;
        outlined.fontStyle = FontStyle.Bold;
        var o = outlined.gameObject.AddComponent<Outline>();
        o.effectColor = Palette.OrangeDark;
        o.effectDistance = new Vector2(1.5f, 1.5f);

        // The nine alignments in a grid of small boxes.
        var grid = UiBuilder.Node(body, "Alignments", 0, 0, 372, 176);
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(118, 50);
        g.spacing = new Vector2(5, 5);
        string[] labels = ["左上", "中上", "右上", "左中", "居中", "右中", "左下", "中下", "右下"];
        for (int i = 0; i < 9; i++)
        {
            var cell = UiBuilder.Node(grid, "Align" + i, 0, 0, 118, 50);
            UiBuilder.Styled(cell, "card");
            var inner = UiBuilder.Stretch(cell, "Text", 4);
            UiBuilder.Label(inner, labels[i], 15, Palette.WoodDark, (TextAnchor)i);
        }
    }

    static Text Line(RectTransform body, string text, int size, Font? font, float height = 0)
    {
        var rt = UiBuilder.Node(body, "Line", 0, 0, 372, height > 0 ? height : size * 1.5f);
        return UiBuilder.Label(rt, text, size, Palette.Ink, TextAnchor.MiddleLeft, font);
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

    static Sprite? Sprite(string name) => SpriteAt("Android/common/" + name + ".png");

    static Sprite? SpriteAt(string relative)
    {
        try { return UiAssets.Current.LoadSprite(relative); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Warning($"gallery sprite missing: {relative} ({e.Message})");
            return null;
        }
    }
}
