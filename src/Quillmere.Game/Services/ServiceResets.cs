using Quillmere.Engine.Hosting;

namespace Quillmere.Game.Services;

/// <summary>Forgets the process-wide services of the last host whenever a new host starts.</summary>
static class ServiceResets
{
    internal static void Register() => HostResets.Register(Reset);

    // the centers clear their Instance when their object goes; this covers a host that was dropped
    // without being shut down
    static void Reset()
    {
        NotificationCenter.ForgetDefaultCenter();
        SoundCenter.Instance = null;
        MusicCenter.ForgetInstance();
    }
}
