using System.Numerics;
using Galley.Engine.Core;
using Galley.Engine.UI;
using Galley.Engine.UI.Look;

namespace Galley.Game;

/// <summary>
/// The developer scene "ftpprobe": the version probe runs as it opens and the log lines appear as they come;
/// two buttons try the animated templates.
/// </summary>
public static class FtpProbeScene
{
    public const string Name = "ftpprobe";

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static void Build()
    {
        var canvas = UiBuilder.Canvas("FtpProbe");
        var root = canvas.transform;
        UiBuilder.Image(UiBuilder.Stretch(root, "Background"), null, Palette.Background).raycastTarget = false;
        var stage = new GameObject("Stage", root).rectTransform;
        stage.sizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        stage.gameObject.AddComponent<AdaptToScreen>();

        UiParts.Label(UiParts.Node(stage, "Title", 0, 310, 1200, 60), "FTP probe: " + LoadVersionTest.VersionFile, 34, Palette.Ink);
        var panel = UiParts.Node(stage, "Log", -250, -20, 720, 560);
        UiParts.Look(panel, "panel");
        var lines = UiParts.Node(panel, "Lines", 0, 0, 680, 520);
        var text = UiBuilder.Label(lines, "", 18, Palette.Ink, TextAnchor.UpperLeft);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        lines.gameObject.AddComponent<LogLinesView>().text = text;

        var skeleton = UiParts.Node(stage, "SkeletonLoadTest", 370, -20, 480, 560);
        UiParts.Look(skeleton, "panel");
        var test = skeleton.gameObject.AddComponent<SkeletonLoadTest>();
        UiParts.Button(skeleton, "btn_Json", -115, 220, 220, 76, "button_green", "JsonPrefab", Palette.MintDark).onClick.AddListener(test.OnCreateJsonClick);
        UiParts.Button(skeleton, "btn_Skel", 115, 220, 220, 76, "button_blue", "SkelPrefab", Palette.Ink).onClick.AddListener(test.OnCreateSkelClick);

        new GameObject("LoadVersionTest", root).AddComponent<LoadVersionTest>();
    }
}

/// <summary>Shows the newest engine log lines as they arrive (on the main thread, wherever they were written).</summary>
public class LogLinesView : Behaviour
{
    public const int Shown = 24;

    public Text text = null!;
    readonly Queue<string> lines = new();

    protected override void Awake() => Galley.Engine.Core.Log.AddListener(OnLine);

    protected override void OnDestroy() => Galley.Engine.Core.Log.RemoveListener(OnLine);

    void OnLine(string message, string stackTrace, LogLevel level)
    {
        lines.Enqueue(level == LogLevel.Info ? message : $"[{level}] {message}");
        while (lines.Count > Shown) lines.Dequeue();
        if (text != null) text.text = string.Join("\n", lines);
    }
}
