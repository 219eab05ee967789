using System.Diagnostics;

namespace Quillmere.Toolkit.Text;

/// <summary>Finds the system font with Latin and Chinese glyphs through fontconfig, or the one a setting names.</summary>
public static class FontLocator
{
    /// <summary>Environment variable that names a font file (.ttf, .otf, .ttc) to use instead of the system's.</summary>
    public const string OverrideVariable = "QUILLMERE_FONT";

    /// <summary>The families tried in order; the first one fontconfig knows wins.</summary>
    public static readonly string[] PreferredFamilies = { "Noto Sans CJK SC", "Droid Sans Fallback", "Noto Sans SC", "WenQuanYi Micro Hei" };

    /// <summary>The Latin families tried, in order, when no font with Chinese glyphs is installed.</summary>
    public static readonly string[] LatinFamilies = { "DejaVu Sans", "Noto Sans", "Liberation Sans", "FreeSans", "Cantarell" };

    /// <summary>What the player is told, once on screen, when the interface falls back to a Latin font.</summary>
    public const string LatinOnlyNotice = "Chinese text needs a font with Chinese glyphs: install the package fonts-noto-cjk.";

    /// <summary>The message shown when no usable font exists.</summary>
    public const string MissingFontMessage =
        "No font with Chinese glyphs was found through fontconfig. Install the Debian package fonts-noto-cjk " +
        "(apt-get install fonts-noto-cjk) or set QUILLMERE_FONT to a .ttf, .otf or .ttc file.";

    /// <summary>A font file set by the player's settings; wins over the environment and fontconfig.</summary>
    public static string? overridePath { get; set; }

    /// <summary>Finds the font file and the face inside it; null when none was found.</summary>
    public static FontLocation? Locate()
    {
        string? path = overridePath ?? Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(path))
        {
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"The font file '{path}' named by the font setting ({OverrideVariable}) does not exist.", path);
            }

            return new FontLocation(path, 0, Path.GetFileNameWithoutExtension(path));
        }

        // fc-list with the language filter only lists faces that really cover Chinese
        string? listing = RunFontconfig("fc-list", ":lang=zh", "-f", "%{file}|%{index}|%{family}\n");
        if (listing is null)
        {
            return null;
        }

        var faces = ParseListing(listing);
        foreach (string family in PreferredFamilies)
        {
            foreach (var face in faces)
            {
                if (face.family.Split(',').Any(f => string.Equals(f.Trim(), family, StringComparison.OrdinalIgnoreCase))
                    && !face.path.Contains("Serif", StringComparison.OrdinalIgnoreCase)
                    && !face.path.Contains("Bold", StringComparison.OrdinalIgnoreCase))
                {
                    return face with { family = family };
                }
            }
        }

        return faces.FirstOrDefault(f => !f.path.Contains("Serif", StringComparison.OrdinalIgnoreCase)) ?? faces.FirstOrDefault();
    }

    /// <summary>An installed font with Latin glyphs (DejaVu Sans first), for the interface when none has Chinese ones; null when there is none.</summary>
    public static FontLocation? LocateLatin()
    {
        string? listing = RunFontconfig("fc-list", ":lang=en", "-f", "%{file}|%{index}|%{family}\n");
        return listing is null ? null : Choose(ParseListing(listing), LatinFamilies);
    }

    /// <summary>The regular face of the first of <paramref name="families"/> found, else any regular face; null when there is none.</summary>
    internal static FontLocation? Choose(List<FontLocation> faces, string[] families)
    {
        static bool Regular(FontLocation face) =>
            !face.path.Contains("Serif", StringComparison.OrdinalIgnoreCase) && !face.path.Contains("Bold", StringComparison.OrdinalIgnoreCase)
            && !face.path.Contains("Oblique", StringComparison.OrdinalIgnoreCase) && !face.path.Contains("Italic", StringComparison.OrdinalIgnoreCase)
            && !face.path.Contains("Mono", StringComparison.OrdinalIgnoreCase) && !face.path.Contains("Condensed", StringComparison.OrdinalIgnoreCase);

        foreach (string family in families)
        {
            foreach (var face in faces)
            {
                if (Regular(face) && face.family.Split(',').Any(f => string.Equals(f.Trim(), family, StringComparison.OrdinalIgnoreCase)))
                {
                    return face with { family = family };
                }
            }
        }

        return faces.FirstOrDefault(Regular) ?? faces.FirstOrDefault();
    }

    /// <summary>Reads fc-list lines "file|index|family,family".</summary>
    internal static List<FontLocation> ParseListing(string listing)
    {
        var faces = new List<FontLocation>();
        foreach (string line in listing.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = line.Split('|');
            if (parts.Length < 3 || !File.Exists(parts[0]))
            {
                continue;
            }

            int index = int.TryParse(parts[1], out int i) ? i : 0;
            faces.Add(new FontLocation(parts[0], index, parts[2]));
        }

        // a stable order: fontconfig lists in directory order, which differs between machines
        faces.Sort((a, b) => a.path != b.path ? string.CompareOrdinal(a.path, b.path) : a.faceIndex.CompareTo(b.faceIndex));
        return faces;
    }

    private static string? RunFontconfig(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(10_000);
            return process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // fontconfig is not installed; the caller reports the missing font
            return null;
        }
    }
}
