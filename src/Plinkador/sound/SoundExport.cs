using Plinkador.Platform.Audio;

namespace Plinkador.Sound;

/// <summary>Writes every registered clip as a WAV file under a folder, one file per resource path.</summary>
public static class SoundExport
{
    /// <summary>Renders every clip and writes DIR/&lt;path&gt;.wav; returns the files written.</summary>
    public static IReadOnlyList<string> WriteAll(string dir)
    {
        var registry = new ClipRegistry();
        SoundLibrary.RegisterAll(registry);
        return WriteAll(registry, dir);
    }

    public static IReadOnlyList<string> WriteAll(ClipRegistry registry, string dir)
    {
        string root = Path.GetFullPath(dir);
        var written = new List<string>();
        foreach (var path in registry.Paths.OrderBy(p => p, StringComparer.Ordinal))
        {
            var clip = registry.Load(path);
            if (clip is null) continue;
            string file = Path.GetFullPath(Path.Combine(root, path + ".wav"));
            // Resource paths are ours, but never let one climb out of the export folder.
            if (!file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new InvalidOperationException($"clip path leaves the export folder: {path}");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            WavWriter.Write(file, clip);
            written.Add(file);
        }
        return written;
    }
}
