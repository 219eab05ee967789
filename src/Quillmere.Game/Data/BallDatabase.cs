namespace Quillmere.Game.Data;

/// <summary>The registry of ball templates; a template's position is the ball's index everywhere,
/// in the save file included.</summary>
public class BallDatabase : MonoBehaviour
{
    /// <summary>The resource folder of the ball templates.</summary>
    public const string TemplateFolder = "Prefabs/Balls";

    public static BallDatabase? Instance
    {
        get => GameRuntimeState.Current.ballDatabase;
        set => GameRuntimeState.Current.ballDatabase = value;
    }

    public GameObject[] ballTemplates = [];

    public override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (Instance != null && Instance != this)
        {
            Debug.Log("CarDatabase: Find another Instance! Destroy myself!");
            Destroy(gameObject);
            return;
        }
        Instance = this;
        ballTemplates = LoadTemplates();
        BallIcons.AddMissing(Quillmere.Toolkit.Atlases.UIAtlas.Default, ballTemplates);
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The templates under <see cref="TemplateFolder"/> in the order of their object names,
    /// the same on every run, whatever order the file system lists them in.</summary>
    public static GameObject[] LoadTemplates()
    {
        var templates = Resources.LoadAll<GameObject>(TemplateFolder);
        Array.Sort(templates, static (a, b) => string.CompareOrdinal(a.name, b.name));
        return templates;
    }

    /// <summary>The number of balls: the live registry's, or, before a scene has created one, the
    /// number of templates in the resources.</summary>
    public static int CountTemplates() =>
        Instance != null ? Instance.ballTemplates.Length : LoadTemplates().Length;

    /// <summary>The part of a template's name before its first "_", or the whole name: the key of
    /// the ball's icons and description.</summary>
    public static string KeyOf(string templateName)
    {
        var cut = templateName.IndexOf('_');
        return cut < 0 ? templateName : templateName[..cut];
    }
}
