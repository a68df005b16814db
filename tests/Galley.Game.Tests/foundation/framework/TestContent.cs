using System.Text;
using Galley.Engine.Assets;
using MyFramework;

namespace Galley.Game.Tests.Framework;

/// <summary>
/// A content folder of a test's own, in place of the shipped one until disposed: text assets, WAV clips and
/// built-in texts written as files. Every bundle is closed when it goes.
/// </summary>
public sealed class TestContent : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "galley-test-content-" + Guid.NewGuid().ToString("N"));
    readonly IDisposable restore;

    public TestContent()
    {
        Directory.CreateDirectory(Path.Combine(Root, ContentFolder.BundleFolderName));
        Directory.CreateDirectory(Path.Combine(Root, ContentFolder.ResourcesFolderName));
        restore = ContentFolder.Override(Root);
    }

    /// <summary>A text asset of a bundle.</summary>
    public TestContent With(string bundle, string asset, string text) => File(Path.Combine(ContentFolder.BundleFolderName, bundle, asset + ".txt"), Encoding.UTF8.GetBytes(text));

    /// <summary>A clip of silence of a length, as a WAV asset of a bundle.</summary>
    public TestContent WithClip(string bundle, string asset, float seconds) => File(Path.Combine(ContentFolder.BundleFolderName, bundle, asset + ".wav"), Silence(seconds));

    /// <summary>A built-in text.</summary>
    public TestContent WithResource(string path, string text) => File(Path.Combine(ContentFolder.ResourcesFolderName, path + ".txt"), Encoding.UTF8.GetBytes(text));

    TestContent File(string relative, byte[] bytes)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllBytes(path, bytes);
        return this;
    }

    static byte[] Silence(float seconds, int rate = 8000)
    {
        int samples = (int)(seconds * rate);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2);
        w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2); w.Write(new byte[samples * 2]);
        return ms.ToArray();
    }

    public void Dispose()
    {
        restore.Dispose();
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }
}
