using Galley.KitchenArt;

// Paints every kitchen picture into content/Android/kitchen/<name>.png and removes pictures no longer painted.
// Run from the repository root: dotnet run --project tools/KitchenArt
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var folder = KitchenArtFolder.Path(root);
Directory.CreateDirectory(folder);
var written = new HashSet<string>(StringComparer.Ordinal);
foreach (var name in KitchenPictures.Names)
{
    var file = System.IO.Path.Combine(folder, name + ".png");
    var bytes = KitchenArtFolder.Render(name);
    if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(file, bytes);
    written.Add(file);
}
foreach (var old in Directory.GetFiles(folder, "*.png"))
    if (!written.Contains(old)) File.Delete(old);
Console.WriteLine($"{written.Count} kitchen pictures in {folder}");
