/*
 * Runs the built player on its gallery scene in two languages and judges the screenshots by their
 * pixels, and separately checks that the interface font covers the interface texts. RunPlayer
 * repeats RunPlayerOnce when the display was the trouble, and TitleBand reduces the title area of
 * a shot to a few numbers that are compared. The player is a child process, so the language
 * reaches it through environment variables and the picture comes back as a file.
 */
using System.Diagnostics;
using System.Text.Json;
using Quillmere.Toolkit.Text;
using Raylib_cs;

namespace Quillmere.Desktop.Tests.Interface;

public class GalleryScreenshotTests
{
    [Fact]
    public void The_gallery_screenshots_are_readable_in_english_and_in_chinese()
    {
        var folder = Directory.CreateTempSubdirectory("quillmere-gallery");
        try
        {
            string english = Path.Combine(folder.FullName, "gallery-en.png");
            string chinese = Path.Combine(folder.FullName, "gallery-zh.png");
            RunPlayer("en_US.UTF-8", english);
            RunPlayer("zh_CN.UTF-8", chinese);

            var englishTitle = TitleBand(english);
            var chineseTitle = TitleBand(chinese);

            // white title text on the dark backdrop: many bright pixels and many light/dark changes along the rows
            Assert.True(englishTitle.bright > 1500, $"the English title band has only {englishTitle.bright} bright pixels");
            Assert.True(chineseTitle.bright > 1500, $"the Chinese title band has only {chineseTitle.bright} bright pixels");
            Assert.True(englishTitle.edges > 150 && chineseTitle.edges > 150, $"too little text-like detail: {englishTitle.edges} and {chineseTitle.edges} edges");
            // Different signatures show that the title really changed with the locale; two
            // readable shots in the same language would satisfy the checks above.
            Assert.NotEqual(englishTitle.signature, chineseTitle.signature);
            // Must happen before the finally block, which deletes the temporary folder with both
            // shots.
            CopyForInspection(english, chinese);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Every_character_of_the_interface_texts_has_a_glyph_in_the_interface_font()
    {
        var font = UIFont.Default;
        // A fallback font would make the glyph check below meaningless, so its use fails here
        // first with the message about the missing font.
        Assert.False(font.isFallback, FontLocator.MissingFontMessage);
        // Gaps from both files are gathered before asserting, so one failing run names them
        // together.
        var missing = new List<string>();
        foreach (string file in new[] { "Localization/Localization.json", "UI/GalleryLocalization.json" })
        {
            CollectMissing(font, file, missing);
        }

        Assert.True(missing.Count == 0, $"{font.description} lacks glyphs: {string.Join(", ", missing)}");
    }

    private static void CollectMissing(UIFont font, string file, List<string> missing)
    {
        string path = Path.Combine(Quillmere.Engine.Content.ContentRoot.Directory, file);
        // A text file that is not in the content directory adds nothing to the list.
        if (!File.Exists(path))
        {
            return;
        }

        using var document = JsonDocument.Parse(File.ReadAllText(path));
        // The JSON has two levels: a text key, then an object whose properties hold the strings
        // for that key.
        foreach (var key in document.RootElement.EnumerateObject())
        {
            foreach (var text in key.Value.EnumerateObject())
            {
                // Colour markup is removed first because its tags are not drawn and should not
                // demand glyphs.
                foreach (char c in ColorMarkup.Strip(text.Value.GetString()!))
                {
                    // The space and the control characters below it, such as line breaks, need no
                    // visible glyph.
                    if (c > ' ' && !font.HasCharacter(c))
                    {
                        missing.Add($"{file} {key.Name}/{text.Name}: '{c}' U+{(int)c:X4}");
                    }
                }
            }
        }
    }

    // xvfb-run -a picks a free display by looking, so two servers starting at once on a busy machine can
    // collide; a run that failed because the display did not come up is tried again
    private static void RunPlayer(string locale, string screenshot)
    {
        // The loop has no end condition of its own: it leaves by the return on success or by the
        // failing assertion. An exit code of zero without a screenshot counts as a failure too.
        for (int attempt = 1; ; attempt++)
        {
            var (exitCode, said) = RunPlayerOnce(locale, screenshot);
            if (exitCode == 0 && File.Exists(screenshot))
            {
                return;
            }

            // The wording of the output is the evidence for a display problem. Anything else fails
            // at once, so a real fault in the player is not hidden by repeated runs.
            bool displayFailed = said.Contains("Xvfb failed", StringComparison.OrdinalIgnoreCase)
                || said.Contains("display", StringComparison.OrdinalIgnoreCase)
                || said.Contains("GLFW", StringComparison.Ordinal);
            // With display trouble, attempts 1 and 2 pass this assertion and loop again; attempt 3
            // fails it and reports the player's output.
            Assert.True(displayFailed && attempt < 3,
                $"The player failed on the gallery in {locale} (exit code {exitCode}, attempt {attempt}):\n{said}");
        }
    }

    private static (int exitCode, string said) RunPlayerOnce(string locale, string screenshot)
    {
        string player = Path.Combine(AppContext.BaseDirectory, "Quillmere.dll");
        Assert.True(File.Exists(player), $"The player was not built next to the tests: {player} is missing.");
        // The SDK sets DOTNET_HOST_PATH to the host it runs on, so the player starts on the same
        // one; unset or empty, the dotnet on the PATH is used.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = "xvfb-run";
            // The program to run must come last, after the options of xvfb-run; the arguments
            // added further down then belong to it. Both branches thus end in the same command
            // line for the player.
            foreach (string argument in new[] { "-a", "-s", "-screen 0 1280x720x24", dotnet })
            {
                start.ArgumentList.Add(argument);
            }
        }
        else
        {
            start.FileName = dotnet;
        }

        foreach (string argument in new[] { player, "--scene", "ToolkitGallery", "--size", "1280x720", "--frames", "40", "--screenshot", screenshot })
        {
            start.ArgumentList.Add(argument);
        }

        // the gallery starts in the device's language, which the player reads from the locale
        start.Environment["LANGUAGE"] = locale;
        start.Environment["LC_ALL"] = locale;
        start.Environment["LANG"] = locale;
        using var process = Process.Start(start)!;
        // Both streams are read while the player runs. If they were read one after the other, or
        // only after the exit, a full pipe could block the player and the wait with it.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            // Under xvfb-run the player is a grandchild, so the whole tree is killed; ending only
            // the wrapper could leave the player running.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The player did not finish the gallery within 90 s in {locale}.");
        }

        process.WaitForExit();
        return (process.ExitCode, output.Result + "\n" + errors.Result);
    }

    // the title sits at the top centre: x 440…840, y 20…80 of a 1280×720 shot
    private static (int bright, int edges, long signature) TitleBand(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // The band's coordinates are fixed pixels, so the size is checked before they are
            // used.
            Assert.True(image.Width == 1280 && image.Height == 720, $"{path} is {image.Width}×{image.Height}, expected 1280×720");
            int bright = 0, edges = 0;
            long signature = 0;
            for (int y = 20; y < 80; y++)
            {
                // Each row starts as dark, so text already bright at x = 440 counts as an edge,
                // and no edge is carried over from the end of the row above.
                bool wasBright = false;
                for (int x = 440; x < 840; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // The sum runs to 765. A grey of 200 gives exactly 600 and is not bright; a
                    // grey of 201 gives 603 and is.
                    bool isBright = c.R + c.G + c.B > 600;
                    bright += isBright ? 1 : 0;
                    edges += isBright != wasBright ? 1 : 0;
                    // A rolling hash over the band. Bright pixels add a term made from their
                    // position and dark ones still multiply, so the result depends on where the
                    // bright pixels lie, not just on how many there are.
                    signature = signature * 31 + (isBright ? x * 7 + y : 0);
                    wasBright = isBright;
                }
            }

            return (bright, edges, signature);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // kept beside the test output, so a person can look at what the player drew
    private static void CopyForInspection(params string[] shots)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        foreach (string shot in shots)
        {
            // The file names are fixed, so a later run replaces the shots of an earlier one.
            File.Copy(shot, Path.Combine(folder, Path.GetFileName(shot)), overwrite: true);
        }
    }
}
