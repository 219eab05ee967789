namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    private readonly SceneData dontDestroyScene;
    private SceneData activeScene;
    private int sceneHandles;
    private string? requestedScene;
    private AsyncOperation? requestedOperation;
    private PreparedScene? preparedScene;

    /// <summary>Raised after a scene has been loaded and its objects have run Awake and OnEnable (before their Start).</summary>
    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? sceneUnloaded;

    /// <summary>Raised when another scene becomes the active one: the old and the new.</summary>
    public event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>The scene new objects go into.</summary>
    public Scene ActiveScene => new(activeScene);

    internal SceneData ActiveSceneData => activeScene;

    /// <summary>SceneManager.LoadScene: the scene is loaded at the end of the current frame.</summary>
    public void RequestSceneLoad(string sceneName)
    {
        scenes.Resolve(sceneName);
        requestedScene = sceneName;
        requestedOperation = null;
    }

    /// <summary>SceneManager.LoadSceneAsync: like <see cref="RequestSceneLoad"/>, with an operation to wait on.</summary>
    public AsyncOperation RequestSceneLoadAsync(string sceneName)
    {
        scenes.Resolve(sceneName);
        var operation = new AsyncOperation(sceneName);
        requestedScene = sceneName;
        requestedOperation = operation;
        return operation;
    }

    /// <summary>Loads a scene at once: every object not kept by DontDestroyOnLoad is destroyed (OnDisable, OnDestroy),
    /// then the scene is built and awakened. Hosts and tests call this between frames.</summary>
    public Scene LoadScene(string sceneName)
    {
        ThrowIfDisposed();
        var source = scenes.Resolve(sceneName);
        var previous = MakeCurrent();
        try
        {
            if (TakePreparedScene(sceneName) is { } prepared)
            {
                return Finish(prepared.Before, prepared.Scene, prepared.Roots);
            }

            var old = activeScene;
            while (old.roots.Count > 0)
            {
                var root = old.roots[^1];
                DestroyGameObject(root);
                old.roots.Remove(root);
            }
            ProcessDestroys();
            old.IsLoaded = false;
            if (old.BuildIndex >= 0 || old.Name.Length > 0)
            {
                RaiseSafely(() => sceneUnloaded?.Invoke(new Scene(old)));
            }

            var scene = new SceneData(sceneName, scenes.BuildIndexOf(sceneName), NextSceneHandle());
            activeScene = scene;
            return Finish(old, scene, source.BuildScene(sceneName));
        }
        finally
        {
            current = previous ?? this;
        }
    }

    // the new scene's objects are built: awaken them and tell who listens
    private Scene Finish(SceneData old, SceneData scene, IReadOnlyList<GameObject> roots)
    {
        time.levelLoadTime = time.gameTime;
        if (roots.Count > 0)
        {
            Awaken(scene, roots, null);
        }
        RaiseSafely(() => activeSceneChanged?.Invoke(new Scene(old), new Scene(scene)));
        RaiseSafely(() => sceneLoaded?.Invoke(new Scene(scene), LoadSceneMode.Single));
        // The load happens at the end of a frame, so what its Awakes destroyed goes at once, before any Start.
        ProcessDestroys();
        return new Scene(scene);
    }

    /// <summary>
    /// Builds the first scene's objects ahead of its <see cref="LoadScene"/>, which then only awakens them: a host
    /// builds them on a worker thread while it opens its window. Only before any scene was loaded, and only while
    /// nothing else uses this runtime's scenes; the objects stay dormant (no Awake) until the load.
    /// </summary>
    /// <exception cref="InvalidOperationException">A scene was loaded or prepared already.</exception>
    public void PrepareFirstScene(string sceneName)
    {
        ThrowIfDisposed();
        var source = scenes.Resolve(sceneName);
        var first = activeScene;
        if (first.Name.Length > 0 || first.roots.Count > 0 || preparedScene is not null)
        {
            throw new InvalidOperationException($"Scene \"{sceneName}\" cannot be prepared ahead: only the first scene can, before any scene is loaded.");
        }

        var previous = MakeCurrent();
        var scene = new SceneData(sceneName, scenes.BuildIndexOf(sceneName), NextSceneHandle());
        // what the scene's building creates live belongs to it, as in a load
        activeScene = scene;
        try
        {
            preparedScene = new PreparedScene(sceneName, first, scene, source.BuildScene(sceneName));
        }
        catch
        {
            activeScene = first;
            throw;
        }
        finally
        {
            current = previous ?? this;
        }
    }

    // a scene prepared ahead under another name is dropped (its objects never woke) and that one is built as usual
    private PreparedScene? TakePreparedScene(string sceneName)
    {
        var prepared = preparedScene;
        preparedScene = null;
        if (prepared is null)
        {
            return null;
        }
        if (prepared.Name == sceneName)
        {
            return prepared;
        }
        activeScene = prepared.Before;
        return null;
    }

    private sealed record PreparedScene(string Name, SceneData Before, SceneData Scene, IReadOnlyList<GameObject> Roots);

    /// <summary>DontDestroyOnLoad: moves a root object into the scene that survives loads.</summary>
    internal void KeepAcrossLoads(Object target)
    {
        var gameObject = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (gameObject is null)
        {
            // Assets are never unloaded by scene loads.
            return;
        }
        if (gameObject.transform.parentTransform is not null)
        {
            Debug.LogWarning($"DontDestroyOnLoad only works for root objects; \"{gameObject.GetPath()}\" has a parent and stays in its scene.");
            return;
        }
        if (gameObject.isDormant || gameObject.sceneData == dontDestroyScene)
        {
            return;
        }
        gameObject.sceneData?.roots.Remove(gameObject);
        gameObject.transform.SetSceneOfTree(dontDestroyScene);
        dontDestroyScene.roots.Add(gameObject);
    }

    private void ProcessSceneLoad()
    {
        if (requestedScene is null)
        {
            return;
        }
        var operation = requestedOperation;
        if (operation is not null && !operation.allowSceneActivation)
        {
            operation.progress = 0.9f;
            return;
        }
        var sceneName = requestedScene;
        requestedScene = null;
        requestedOperation = null;
        try
        {
            LoadScene(sceneName);
        }
        catch (Exception failure)
        {
            ReportEngineFailure(failure, $"loading scene \"{sceneName}\"");
        }
        operation?.Complete();
    }

    private int NextSceneHandle() => ++sceneHandles;

    private void RaiseSafely(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception failure)
        {
            ReportEngineFailure(failure, "a scene event handler");
        }
    }
}
