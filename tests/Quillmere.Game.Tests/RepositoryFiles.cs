using Quillmere.Tools.GlyphList;

namespace Quillmere.Game.Tests;

/// <summary>Paths of the repository the tests run in.</summary>
static class RepositoryFiles
{
    public static readonly string Root = GlyphCollector.FindRepositoryRoot(AppContext.BaseDirectory);

    public static string Content(string relative) => Path.Combine(Root, "content", relative);
}
