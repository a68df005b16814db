using System.Numerics;
using Galley.Engine.Core;

namespace Galley.Game;

/// <summary>How the waiting overlay looks: a full-screen layer, a floating tip and a spinner.</summary>
internal static class AdLoadingView
{
    public const string TipName = "TipBar";
    public const string SpinnerName = "Load";
    public const string DefaultTip = "视频正在加载，请稍后再试";

    static GameObject? template;

    public static GameObject CreateTemplate()
    {
        if (template) return template!;
        var root = GameObject.NewTemplate(AdLoading.TemplateName);
        Stretch(root.rectTransform);
        var tip = new GameObject(TipName, root.transform);
        tip.rectTransform.sizeDelta = new Vector2(520, 80);
        var spinner = new GameObject(SpinnerName, root.transform);
        spinner.rectTransform.sizeDelta = new Vector2(96, 96);
        var component = root.AddComponent<AdLoading>();
        component.tipBar = tip.rectTransform;
        component.load = spinner.transform;
        template = root;
        return root;
    }

    static void Stretch(RectTransform t)
    {
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.One;
        t.sizeDelta = Vector2.Zero;
    }

    public static void SetText(RectTransform tip, string text) { }

    public static void LetTapsThrough(GameObject overlay) { }

    public static void FadeTip(RectTransform tip, float delay, float seconds) { }
}
