namespace Quillmere.Engine;

/// <summary>Loads scenes by name or catalog index; a load takes effect at the end of the frame.</summary>
public static class SceneManager
{
    private static EngineRuntime Runtime => EngineRuntime.Current;

    /// <summary>Raised after a scene has loaded and its objects ran Awake and OnEnable.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => Runtime.sceneLoaded += value;
        remove => Runtime.sceneLoaded -= value;
    }

    /// <summary>Raised after a scene's objects have been destroyed by a load.</summary>
    public static event Action<Scene>? sceneUnloaded
    {
        add => Runtime.sceneUnloaded += value;
        remove => Runtime.sceneUnloaded -= value;
    }

    /// <summary>Raised when the active scene changes: the old one and the new one.</summary>
    public static event Action<Scene, Scene>? activeSceneChanged
    {
        add => Runtime.activeSceneChanged += value;
        remove => Runtime.activeSceneChanged -= value;
    }

    /// <summary>The number of scenes in the catalog.</summary>
    public static int sceneCountInBuildSettings => Runtime.scenes.Count;

    /// <summary>The number of loaded scenes (the active one).</summary>
    public static int sceneCount => 1;

    /// <summary>Loads the named scene at the end of this frame; everything not kept by DontDestroyOnLoad is destroyed.</summary>
    /// <exception cref="ArgumentException">No scene of that name exists; the message lists the scenes that do.</exception>
    public static void LoadScene(string sceneName) => Runtime.RequestSceneLoad(sceneName);

    /// <summary>Loads the named scene at the end of this frame.</summary>
    public static void LoadScene(string sceneName, LoadSceneMode mode) => Runtime.RequestSceneLoad(sceneName);

    /// <summary>Loads the scene at a catalog index at the end of this frame.</summary>
    public static void LoadScene(int sceneBuildIndex) => Runtime.RequestSceneLoad(Runtime.scenes.NameAt(sceneBuildIndex));

    /// <summary>Loads the named scene at the end of the frame, or later while <see cref="AsyncOperation.allowSceneActivation"/> is false.</summary>
    public static AsyncOperation LoadSceneAsync(string sceneName) => Runtime.RequestSceneLoadAsync(sceneName);

    /// <summary>Loads the named scene asynchronously.</summary>
    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode) => Runtime.RequestSceneLoadAsync(sceneName);

    /// <summary>Loads the scene at a catalog index asynchronously.</summary>
    public static AsyncOperation LoadSceneAsync(int sceneBuildIndex) => Runtime.RequestSceneLoadAsync(Runtime.scenes.NameAt(sceneBuildIndex));

    /// <summary>The scene new objects go into.</summary>
    public static Scene GetActiveScene() => Runtime.ActiveScene;

    /// <summary>The loaded scene of that name, or an invalid scene.</summary>
    public static Scene GetSceneByName(string name)
    {
        var active = Runtime.ActiveScene;
        return active.name == name ? active : default;
    }
}
