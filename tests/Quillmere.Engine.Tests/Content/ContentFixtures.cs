using Quillmere.Engine.Content;

namespace Quillmere.Engine.Tests.Content;

/// <summary>The fixture content folder beside these tests (Content/Fixtures in the test project's sources).</summary>
public static class ContentFixtures
{
    private static readonly Lazy<string> Folder = new(Find);

    public static string Directory => Folder.Value;

    public static ResourceLibrary Library()
    {
        ContentComponents.Register();
        return new ResourceLibrary(Directory);
    }

    // tests run from bin/ inside the repository; the fixtures stay in the sources
    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "tests", "Quillmere.Engine.Tests", "Content", "Fixtures");
            if (System.IO.Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"The content fixtures were not found above {AppContext.BaseDirectory}.");
    }
}
