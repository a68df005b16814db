/*
 * Runs one batch from top to bottom: picks the paths, writes each rendered clip, then sweeps both
 * folders against the set of paths just written. The sweep comes last, so a book that fails to
 * load or render throws before any old clip is deleted. The exit code is 0 on success, 1 on
 * invalid data and 2 on an unknown option.
 */
using Galley.SoundGen;

// Renders tools/SoundGen/sounds.json into content/Android/audios/{effect,bgm}/<name>.wav.
//   dotnet run --project tools/SoundGen [-- --out DIR] [--book FILE]
// WAV files of those folders that the book no longer names are removed.
string? root = null;
// Climbs from the program's own folder to the nearest one holding the solution, so the working
// directory matters only when none is found.
for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null && root == null; dir = dir.Parent)
    if (File.Exists(Path.Combine(dir.FullName, "Galley.sln")))
        root = dir.FullName;
root ??= Directory.GetCurrentDirectory();
string book = Path.Combine(root, "tools", "SoundGen", "sounds.json");
string output = Path.Combine(root, "content", "Android", "audios");
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--out": output = Path.GetFullPath(args[i + 1]); break;
        case "--book": book = Path.GetFullPath(args[i + 1]); break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}
try
{
    var written = new HashSet<string>(StringComparer.Ordinal);
    long bytes = 0;
    foreach (var (folder, name, wav) in BookRenderer.RenderAll(SoundBook.Load(book)))
    {
        string path = Path.Combine(output, folder, name + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, wav);
        // Stored as a full path because the sweep compares full paths, case included.
        written.Add(Path.GetFullPath(path));
        bytes += wav.Length;
    }
    foreach (var folder in new[] { BookRenderer.EffectFolder, BookRenderer.MusicFolder })
    {
        string dir = Path.Combine(output, folder);
        if (Directory.Exists(dir))
            foreach (var stale in Directory.GetFiles(dir, "*.wav").Where(f => !written.Contains(Path.GetFullPath(f))))
                File.Delete(stale);
    }
    Console.WriteLine($"{written.Count} clips, {bytes / 1024} KiB, in {output}");
    return 0;
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
