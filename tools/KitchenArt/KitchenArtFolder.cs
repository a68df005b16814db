namespace Galley.KitchenArt;

/// <summary>Where the kitchen pictures live in the content and how one is rendered to its file's bytes.</summary>
public static class KitchenArtFolder
{
    public static string Path(string repositoryRoot) => System.IO.Path.Combine(repositoryRoot, "content", "Android", "kitchen");

    /// <summary>The PNG bytes of a picture the tool paints.</summary>
    public static byte[] Render(string name)
    {
        var canvas = KitchenPictures.Paint(name) ?? throw new ArgumentException($"no kitchen picture is called \"{name}\"", nameof(name));
        return PngWriter.Encode(canvas.ToBytes(), canvas.Width, canvas.Height);
    }
}
