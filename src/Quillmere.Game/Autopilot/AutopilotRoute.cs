/*
 * Reads a level's autopilot route from JSON and refuses a malformed one with a message that says
 * where the fault is. Load fetches the text resource and passes it to Parse, which builds
 * waypoints and detours in file order through the Read helpers. The constructor then checks what
 * needs the whole route: the number of waypoints and the detours' rejoin indices. Helpers and
 * constructor throw plain exceptions, which Parse wraps in one ContentLoadException naming the
 * file.
 */
using System.Globalization;
using System.Text.Json;

namespace Quillmere.Game.Autopilot;

/// <summary>A level's recorded route, stored as "Levels/&lt;scene&gt;.route.json": the path's centre line
/// from the initial checkpoint to the goal.</summary>
public sealed class AutopilotRoute
{
    /// <summary>Metres ahead along the route the autopilot aims at when none is stored.</summary>
    public const float DefaultLookAhead = 3f;

    /// <summary>
    /// Both lists are kept by reference, not copied, so a caller must not change them afterwards:
    /// the checks here run only once. Absent detours become an empty list, which spares readers a
    /// null test.
    /// </summary>
    public AutopilotRoute(string scene, float lookAhead, IReadOnlyList<AutopilotWaypoint> waypoints, IReadOnlyList<AutopilotDetour>? detours = null)
    {
        if (waypoints.Count < 2)
        {
            throw new ArgumentException("The route of " + scene + " needs at least two waypoints.", nameof(waypoints));
        }
        this.scene = scene;
        this.lookAhead = lookAhead;
        this.waypoints = waypoints;
        this.detours = detours ?? [];
        for (var i = 0; i < this.detours.Count; i++)
        {
            // Checked here because ReadDetour doesn't know how many waypoints there are. With 5
            // waypoints, 0 to 4 pass and 5 throws.
            if (this.detours[i].rejoin < 0 || this.detours[i].rejoin >= waypoints.Count)
            {
                throw new FormatException("detour " + i + ": \"rejoin\" must name one of the " + waypoints.Count + " waypoints (0 to " + (waypoints.Count - 1) + ")");
            }
        }
    }

    public string scene { get; }

    public float lookAhead { get; }

    public IReadOnlyList<AutopilotWaypoint> waypoints { get; }

    /// <summary>The ways back to the route from places off it that a player can climb out of.</summary>
    public IReadOnlyList<AutopilotDetour> detours { get; }

    /// <summary>The resource path of a scene's route.</summary>
    public static string ResourcePath(string scene) => "Levels/" + scene + ".route";

    /// <summary>The stored route of a scene, or null when the level has none.</summary>
    public static AutopilotRoute? Load(string scene)
    {
        // The resource path has no ".json"; it is added only for the error text. Only a missing
        // resource gives null, while a faulty one throws from Parse.
        var text = Resources.Load<TextAsset>(ResourcePath(scene));
        return text == null ? null : Parse(text.text, ResourcePath(scene) + ".json");
    }

    /// <summary>Reads a route file; <paramref name="file"/> names it in the error of a faulty file (a <see cref="Quillmere.Engine.Content.ContentLoadException"/>).</summary>
    public static AutopilotRoute Parse(string json, string file)
    {
        try
        {
            // The elements read below are views into this document and die with it, so the helpers
            // copy out strings and numbers before it is disposed.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = document.RootElement;
            // A missing property throws by itself, but a JSON null comes back from GetString as
            // null and needs its own error.
            var scene = root.GetProperty("scene").GetString() ?? throw new FormatException("\"scene\" is null");
            // The default stands in only for an absent property; a null or a text here makes
            // GetSingle throw, and the file is refused.
            var lookAhead = root.TryGetProperty("lookAhead", out var ahead) ? ahead.GetSingle() : DefaultLookAhead;
            var waypoints = new List<AutopilotWaypoint>();
            foreach (var point in root.GetProperty("waypoints").EnumerateArray())
            {
                // The count is read before the new waypoint is added, so it equals that waypoint's
                // zero-based index in error messages.
                waypoints.Add(ReadWaypoint(point, waypoints.Count));
            }
            var detours = new List<AutopilotDetour>();
            if (root.TryGetProperty("detours", out var ways))
            {
                foreach (var way in ways.EnumerateArray())
                {
                    detours.Add(ReadDetour(way, detours.Count));
                }
            }
            return new AutopilotRoute(scene, lookAhead, waypoints, detours);
        }
        catch (Exception fault) when (fault is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException or ArgumentException)
        {
            // a content fault: the player stops on it with this one line, as on a broken scene file
            throw new Quillmere.Engine.Content.ContentLoadException(file, null, null, "not a route: " + fault.Message, fault);
        }
    }

    static AutopilotWaypoint ReadWaypoint(JsonElement point, int index)
    {
        var checkpoint = point.TryGetProperty("checkpoint", out var c) ? c.GetString() : null;
        var arrive = point.TryGetProperty("arrive", out var a) ? a.GetSingle() : AutopilotWaypoint.DefaultArrive;
        // Runs after the fallback, so the default has to pass it as well; 0 is refused like a
        // negative value.
        if (!(arrive > 0f))
        {
            throw new FormatException("waypoint " + index + ": \"arrive\" must be more than 0");
        }
        // Only "position" and "speed" are mandatory; the other properties fall back to null or a
        // default.
        return new AutopilotWaypoint(ReadVector(Required(point, "position", index)), Required(point, "speed", index).GetSingle(), checkpoint)
        {
            on = point.TryGetProperty("on", out var on) ? on.GetString() : null,
            wait = ReadWait(point, index),
            arrive = arrive,
        };
    }

    static AutopilotDetour ReadDetour(JsonElement way, int index)
    {
        // Captures the element and its index, so each field that is missing is reported with the
        // detour it belongs to.
        JsonElement Field(string name) => way.TryGetProperty(name, out var value) ? value : throw new FormatException("detour " + index + " has no \"" + name + "\"");
        var area = Field("area");
        if (area.GetArrayLength() != 2)
        {
            throw new FormatException("detour " + index + ": \"area\" needs two corners, [[x, y, z], [x, y, z]]");
        }
        var a = ReadVector(area[0]);
        var b = ReadVector(area[1]);
        var path = new List<Vector3>();
        foreach (var point in Field("path").EnumerateArray())
        {
            path.Add(ReadVector(point));
        }
        if (path.Count == 0)
        {
            throw new FormatException("detour " + index + ": \"path\" needs at least one point");
        }
        var speed = Field("speed").GetSingle();
        if (!(speed > 0f))
        {
            throw new FormatException("detour " + index + ": \"speed\" must be more than 0");
        }
        // The corners may be given in any order, as Min and Max sort them axis by axis: (4, 0, 1)
        // and (1, 2, 3) become (1, 0, 1) and (4, 2, 3). AutopilotDetour.Contains relies on this,
        // since a min above max on one axis would match no position.
        return new AutopilotDetour(Vector3.Min(a, b), Vector3.Max(a, b), path, speed, Field("rejoin").GetInt32());
    }

    static AutopilotWait? ReadWait(JsonElement point, int index)
    {
        // For these three names a JSON null reads the same as an absent property.
        var waitFor = point.TryGetProperty("waitFor", out var f) ? f.GetString() : null;
        var waitActive = point.TryGetProperty("waitActive", out var on) ? on.GetString() : null;
        var waitInactive = point.TryGetProperty("waitInactive", out var off) ? off.GetString() : null;
        var waitSeconds = point.TryGetProperty("waitSeconds", out var s) ? s.GetSingle() : 0f;
        // Without a condition there is no wait, and a "waitSeconds" of 0 or less doesn't count as
        // one. A lone "near" or "within" is therefore ignored, and its value isn't checked.
        if (waitFor == null && waitActive == null && waitInactive == null && waitSeconds <= 0f)
        {
            return null;
        }
        // Tests only that "near" is present; ReadVector checks its shape further down. A "near"
        // without "waitFor" is dropped and becomes zero.
        if (waitFor != null && !point.TryGetProperty("near", out _))
        {
            throw new FormatException("waypoint " + index + ": \"waitFor\" needs \"near\", the world position the object must reach");
        }
        var within = point.TryGetProperty("within", out var w) ? w.GetSingle() : AutopilotWait.DefaultWithin;
        // Applies to every wait that gets this far, even one that waits only for seconds.
        if (!(within > 0f))
        {
            throw new FormatException("waypoint " + index + ": \"within\" must be more than 0");
        }
        return new AutopilotWait
        {
            waitFor = waitFor,
            near = waitFor != null ? ReadVector(point.GetProperty("near")) : Vector3.zero,
            within = within,
            waitActive = waitActive,
            waitInactive = waitInactive,
            waitSeconds = waitSeconds,
        };
    }

    /// <summary>
    /// Used instead of GetProperty so that the error names the waypoint and not just a missing key.
    /// </summary>
    static JsonElement Required(JsonElement point, string name, int index) =>
        point.TryGetProperty(name, out var value) ? value : throw new FormatException("waypoint " + index + " has no \"" + name + "\"");

    static Vector3 ReadVector(JsonElement v)
    {
        // Exactly three entries are needed, so a fourth is an error and not ignored. A value that
        // isn't an array makes GetArrayLength throw InvalidOperationException, which Parse wraps
        // as well.
        if (v.GetArrayLength() != 3)
        {
            throw new FormatException("a position needs three numbers, not " + v.GetArrayLength());
        }
        return new Vector3(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle());
    }

    /// <summary>The index of the waypoint where the named checkpoint stands, or -1.</summary>
    public int IndexOfCheckpoint(string name)
    {
        // Searches from the start, so the first waypoint wins if a name occurs twice. The
        // comparison is case-sensitive, and the -1 must be tested before the result is used as an
        // index.
        for (var i = 0; i < waypoints.Count; i++)
        {
            if (waypoints[i].checkpoint == name)
            {
                return i;
            }
        }
        return -1;
    }
}
