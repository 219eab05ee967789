namespace Quillmere.Engine.Platform;

/// <summary>Permissions held in memory: everything is granted but the names given as missing. A request
/// is recorded and, when <see cref="GrantOnRequest"/> is set, answered yes at once (the user agreeing).
/// The desktop's provider (all granted), the phone stand-in's and the tests' fake.</summary>
public sealed class SimulatedPermissions(IEnumerable<string>? missing = null, bool grantOnRequest = true) : IPermissions
{
    private readonly HashSet<string> missingNames = new(missing ?? [], StringComparer.Ordinal);
    private readonly List<string> requests = new();

    /// <summary>The permissions Android asks the user for at run time; the phone stand-in starts without them.</summary>
    public static IReadOnlyList<string> AskedAtRunTime { get; } =
        ["android.permission.READ_PHONE_STATE", "android.permission.WRITE_EXTERNAL_STORAGE", "android.permission.ACCESS_FINE_LOCATION"];

    /// <summary>Whether a request grants the permission at once.</summary>
    public bool GrantOnRequest { get; set; } = grantOnRequest;

    /// <summary>Every request so far, in order.</summary>
    public IReadOnlyList<string> Requests => requests;

    /// <inheritdoc/>
    public bool IsGranted(string permission) => !missingNames.Contains(permission);

    /// <inheritdoc/>
    public void Request(string permission)
    {
        requests.Add(permission);
        if (GrantOnRequest)
        {
            missingNames.Remove(permission);
        }
    }
}
