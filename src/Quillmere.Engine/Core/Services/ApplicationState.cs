namespace Quillmere.Engine;

/// <summary>The application's side of the runtime: data folder, frame-rate wish, pause, focus and quit, read by the host.</summary>
public sealed class ApplicationState
{
    private readonly string dataFolder;
    private bool dataFolderCreated;

    internal ApplicationState(string dataFolder, string version)
    {
        this.dataFolder = dataFolder;
        this.version = version;
    }

    /// <summary>The persistent data folder, created on first use.</summary>
    public string persistentDataPath
    {
        get
        {
            if (!dataFolderCreated)
            {
                try
                {
                    Directory.CreateDirectory(dataFolder);
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    throw new IOException($"The data folder \"{dataFolder}\" cannot be created ({failure.Message}); choose another with --data-dir or QUILLMERE_DATA_DIR.", failure);
                }
                dataFolderCreated = true;
            }
            return dataFolder;
        }
    }

    /// <summary>The game's version text.</summary>
    public string version { get; }

    /// <summary>The frame rate the game asks for; -1 lets the host choose.</summary>
    public int targetFrameRate { get; set; } = -1;

    /// <summary>Application.Quit was called; the host stops after the current frame.</summary>
    public bool quitRequested { get; internal set; }

    /// <summary>OnApplicationQuit has been delivered.</summary>
    public bool quitDelivered { get; internal set; }

    /// <summary>The application is paused (in the background).</summary>
    public bool isPaused { get; internal set; }

    /// <summary>The application has the input focus.</summary>
    public bool isFocused { get; internal set; } = true;
}
