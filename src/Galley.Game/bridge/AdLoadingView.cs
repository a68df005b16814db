/*
 * Builds the waiting overlay as a template and adjusts overlays made in its shape. CreateTemplate
 * assembles the dimming root, tip and spinner, and hands the last two to an AdLoading component.
 * SetText, LetTapsThrough and FadeTip work on the Text, Image and CanvasGroup it placed, and do
 * nothing where that component is missing. The template and the fallback canvas are cached in
 * per-world slots, so both are built on first use and then reused.
 */
using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>How the waiting overlay looks: a dimming layer that takes taps, a floating tip and a spinner.</summary>
internal static class AdLoadingView
{
    public const string TipName = "TipBar";
    public const string SpinnerName = "Load";
    public const string DefaultTip = "视频正在加载，请稍后再试";
    public const string SpinnerText = "请稍候…";

    /// <summary>Degrees per 60 fps frame the spinner turns.</summary>
    const float SpinnerSpeed = 6f;

    const int LayerSortingOrder = 20000;

    static readonly PerWorld<GameObject?> s_template = new((GameObject?)null);
    static GameObject? template
    {
        get => s_template.Value;
        set => s_template.Value = value;
    }
    static readonly PerWorld<Canvas?> s_layer = new((Canvas?)null);
    static Canvas? layer
    {
        get => s_layer.Value;
        set => s_layer.Value = value;
    }

    public static GameObject CreateTemplate()
    {
        if (template) return template!;
        var root = GameObject.NewTemplate(AdLoading.TemplateName);
        Stretch(root.rectTransform);
        // This image keeps its raycast target, unlike the tip panel and discs, so it is the one
        // that catches taps; LetTapsThrough later looks for it on the root itself.
        UiBuilder.Image(root.rectTransform, null, new Color(0.08f, 0.05f, 0.03f, 0.55f));

        var tip = new GameObject(TipName, root.transform).rectTransform;
        tip.sizeDelta = new Vector2(560, 84);
        UiBuilder.Styled(tip, "panel").raycastTarget = false;
        // One alpha for panel and text together; FadeTip needs this group.
        tip.gameObject.AddComponent<CanvasGroup>();
        var text = UiBuilder.Label(UiBuilder.Stretch(tip, "Text", 12), DefaultTip, 26, Palette.Ink);
        text.fontStyle = FontStyle.Bold;

        var spinner = new GameObject(SpinnerName, root.transform).rectTransform;
        spinner.sizeDelta = new Vector2(220, 200);
        var plate = new GameObject("Plate", spinner).rectTransform;
        plate.sizeDelta = new Vector2(120, 120);
        plate.anchoredPosition = new Vector2(0, 24);
        UiBuilder.Image(plate, UiLook.Current.Get("disc"), Palette.Cream).raycastTarget = false;
        // Plate, arc and hole are siblings drawn in creation order: the cream hole covers the
        // middle of the orange disc and leaves a ring. A fill of 0.3 shows 0.3 × 360 = 108 degrees
        // of it.
        var arc = UiBuilder.Image(UiBuilder.Stretch(plate, "Arc", 12), UiLook.Current.Get("disc"), Palette.Orange);
        arc.type = Image.Type.Filled;
        arc.fillMethod = Image.FillMethod.Radial360;
        arc.fillAmount = 0.3f;
        arc.raycastTarget = false;
        var hole = UiBuilder.Image(UiBuilder.Stretch(plate, "Hole", 26), UiLook.Current.Get("disc"), Palette.Cream);
        hole.raycastTarget = false;
        // Only the arc turns, at 6 degrees × 60 frames = 360 degrees, one turn a second.
        arc.gameObject.AddComponent<SelfRotata>().rotateSpeed = SpinnerSpeed;
        var label = UiBuilder.Label(UiBuilder.Node(spinner, "Text", 0, 150, 220, 40), SpinnerText, 24, Palette.White);
        label.fontStyle = FontStyle.Bold;

        var component = root.AddComponent<AdLoading>();
        component.tipBar = tip;
        component.load = spinner;
        // Stored last, so an exception while building leaves no half-made template in the cache.
        template = root;
        return root;
    }

    /// <summary>Where an overlay goes when its caller names no parent: a layer above every screen.</summary>
    public static Transform DefaultParent()
    {
        if (layer) return layer!.transform;
        layer = UiBuilder.Canvas("AdLoadingLayer", LayerSortingOrder);
        // The cached canvas has to outlive scene changes, since later overlays are parented to it.
        Object.DontDestroyOnLoad(layer.gameObject);
        return layer.transform;
    }

    static void Stretch(RectTransform t)
    {
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.One;
        t.offsetMin = Vector2.Zero;
        t.offsetMax = Vector2.Zero;
    }

    public static void SetText(RectTransform tip, string text)
    {
        // Inactive children are searched too, so the text can be set while the tip is hidden.
        if (tip.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.text = text;
    }

    /// <summary>A tip only informs: the layer shows nothing and lets taps through to the screen.</summary>
    public static void LetTapsThrough(GameObject overlay)
    {
        if (overlay.GetComponent<Image>() is not { } image) return;
        image.color = image.color.WithAlpha(0f);
        image.raycastTarget = false;
    }

    /// <summary>
    /// Runs from the alpha the group has when the tween reads it down to 0, over the given seconds
    /// once the delay has passed.
    /// </summary>
    public static void FadeTip(RectTransform tip, float delay, float seconds)
    {
        if (tip.GetComponent<CanvasGroup>() is not { } group) return;
        TweenRunner.Default.To(() => group.alpha, a => group.alpha = a, 0f, seconds, float.Lerp, tip).SetDelay(delay);
    }
}
