/*
 * Builds every scene and loads every prefab that the library lists under the content folder,
 * without starting a host. Load failures are gathered in a list and asserted after the loop, so
 * one run names all the broken files; any other exception ends the test at once.
 */
using Quillmere.Engine.Content;

namespace Quillmere.Game.Tests.Content;

public sealed class ContentFilesTests
{
    private readonly ResourceLibrary library = new(ContentRoot.Directory);

    /// <summary>
    /// xUnit makes a new instance for each test, so the layers are installed before either one
    /// loads content.
    /// </summary>
    public ContentFilesTests() => Hosts.InstallLayers();

    [Fact]
    public void Every_scene_file_in_the_content_folder_loads()
    {
        var failures = new List<string>();
        foreach (var scene in library.SceneNames())
        {
            try
            {
                library.BuildScene(scene);
            }
            catch (ContentLoadException failure)
            {
                failures.Add(failure.Message);
            }
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    [Fact]
    public void Every_prefab_file_in_the_content_folder_loads_as_a_dormant_template()
    {
        var failures = new List<string>();
        foreach (var path in library.PrefabPaths())
        {
            try
            {
                // The pattern also fails for null and for an object of another type.
                if (library.Load(path, typeof(GameObject)) is not GameObject { activeInHierarchy: false })
                {
                    failures.Add($"{path}: no dormant template was made");
                }
            }
            catch (ContentLoadException failure)
            {
                failures.Add(failure.Message);
            }
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }
}
