using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Input;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using Color = Galley.Engine.Core.Color;

namespace Galley.Game.Tests.Foundation.Popup;

/// <summary>The shipped popup frame's shape, built in code so a test's own popup class can sit on it.</summary>
public static class PopupFrameFixture
{
    static readonly Color TitleOutline = Palette.TomatoDark;

    /// <summary>
    /// The frame every popup starts from: a dimmed backdrop, the panel "bar" with a header ribbon and a title,
    /// a close button at the panel's top-right corner, and the input blocker "mask" over everything.
    /// The popup's own content goes under "bar/Content".
    /// </summary>
    public static GameObject Frame<T>(string name, string title, float width = 760, float height = 480) where T : PopupBase, new()
    {
        var root = GameObject.NewTemplate(name);
        Stretch(root.rectTransform);
        UiParts.Plain(root.rectTransform, UiParts.Backdrop);
        var bar = UiParts.Node(root.transform, "bar", 0, -10, width, height);
        UiParts.Look(bar, "panel");
        var header = UiParts.Node(bar, "Header", 0, height / 2 - 8, width * 0.62f, 72);
        UiParts.Look(header, "header");
        UiParts.Label(UiParts.Node(header, "Title", 0, 2, width * 0.62f - 40, 60), title, 34, Palette.White, outline: TitleOutline);
        var content = UiParts.Node(bar, "Content", 0, -20, width - 60, height - 120);
        _ = content;
        var close = UiParts.Node(bar, "btn_Close", width / 2 - 18, height / 2 - 18, 64, 64);
        UiParts.Look(close, "badge_red");
        var closeButton = close.gameObject.AddComponent<Button>();
        UiParts.Label(UiParts.Node(close, "X", 0, 2, 56, 56), "×", 30, Palette.White);
        var mask = UiParts.Fill(root.transform, "mask");
        UiParts.Plain(mask, new Color(0, 0, 0, 0));
        mask.gameObject.SetActive(false);

        var popup = root.AddComponent<T>();
        popup.bar = bar;
        popup.btn_Close = closeButton;
        popup.mask = mask.gameObject;
        return root;
    }

    static void Stretch(RectTransform rt)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
    }
}
