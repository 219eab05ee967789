using System.Runtime.CompilerServices;
using Quillmere.Engine.Platform;

namespace Quillmere.Game.Services.Sharing;

/// <summary>Where no native share sheet or media index exists (the desktop, headless runs), the game
/// brings its own: the in-game sheet and a scanner that only records.</summary>
static class ShareDefaults
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "Registers the defaults before any runtime asks for them.")]
    internal static void Register()
    {
        PlatformServices.RegisterDefault<IShareSheet>(static () => new InGameShareSheet());
        PlatformServices.RegisterDefault<IMediaScanner>(static () => new MediaScanRecorder());
    }
}
