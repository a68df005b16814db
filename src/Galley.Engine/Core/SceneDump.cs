using System.Globalization;
using System.Text;

namespace Galley.Engine.Core;

/// <summary>A plain-text listing of the loaded scenes' objects: one line per object with its path, active state, placement and details.</summary>
public static class SceneDump
{
    /// <summary>The listing of the active scene and the persistent objects.</summary>
    public static string Build()
    {
        var objects = Runtime.Current.Objects;
        var sb = new StringBuilder();
        foreach (var scene in objects.LoadedScenes)
        {
            sb.Append("# scene ").Append(scene.isPersistent ? "(persistent)" : scene.name).Append('\n');
            foreach (var root in scene._roots) Append(sb, root);
        }
        return sb.ToString();
    }

    /// <summary>Writes the listing to a file (UTF-8).</summary>
    public static void Write(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, Build(), new UTF8Encoding(false));
    }

    static void Append(StringBuilder sb, GameObject go)
    {
        var rt = go.rectTransform;
        var r = rt.rect;
        var world = rt.position;
        sb.Append(go.path)
          .Append(go.activeInHierarchy ? " active" : go.activeSelf ? " inactive(parent)" : " inactive")
          .Append(" pos=").Append(F(rt.anchoredPosition.X)).Append(',').Append(F(rt.anchoredPosition.Y))
          .Append(" size=").Append(F(r.width)).Append('x').Append(F(r.height))
          .Append(" world=").Append(F(world.X)).Append(',').Append(F(world.Y));
        foreach (var c in go._components)
            if (c is IDumpDetails d && !c._destroyed) d.AppendDumpDetails(sb);
        sb.Append('\n');
        foreach (var child in go.transform._children) Append(sb, child.gameObject);
    }

    static string F(float v) => MathF.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
