using Quillmere.Engine.Content;
using Quillmere.Engine.Platform;
using Quillmere.Game.Presentation.Art;
using Quillmere.Game.Services.GameServices;
using Quillmere.Game.Services.Sharing;
using Quillmere.Game.Synthesis;
using Quillmere.Toolkit.Atlases;

namespace Quillmere.Game;

/// <summary>The game's part of start-up: its component types, its generated sounds, posters, interface pictures and ball textures,
/// and its defaults for sharing, installed into a runtime after the engine and the toolkit.</summary>
/// <remarks>
/// Component types and generated resources go into the engine's process-wide tables, and the pictures into the
/// toolkit's shared atlas, the first time any runtime installs the game: what they make is shared by every runtime.
/// The share sheet and the media scanner are this runtime's own, unless the host installs others.
/// </remarks>
public static class GameInstall
{
    static readonly Lazy<bool> Registered = new(Register);

    /// <summary>Installs the game into <paramref name="runtime"/>; call it after the engine's and the toolkit's installs.</summary>
    public static void Install(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _ = Registered.Value;
        // where no native share sheet or media index exists (the desktop, headless runs), the game brings its
        // own: the in-game sheet and a scanner that only records
        runtime.platform.SetDefault<IShareSheet>(static () => new InGameShareSheet());
        runtime.platform.SetDefault<IMediaScanner>(static () => new MediaScanRecorder());
        // the desktop has no platform game service: the local one keeps the player's achievements and
        // best runs beside the save
        runtime.platform.SetDefault<IGameService>(static () => LocalGameService.ForLevels());
    }

    /// <summary>Makes the game's process-wide tables (component types, generated sounds, pictures and ball textures,
    /// the interface atlas's pictures) without installing it into a runtime; safe from any thread. A host can call it
    /// on a worker while it opens its window.</summary>
    public static void Prepare() => _ = Registered.Value;

    static bool Register()
    {
        ComponentCatalog.Register(typeof(GameInstall).Assembly);
        foreach (var path in SynthesisLibrary.Recipes.Keys)
        {
            ResourceRegistry.RegisterGenerated(path, typeof(AudioClip), () => SynthesisLibrary.CreateClip(path));
        }
        PosterArt.Register();
        MenuArt.Register();
        PrizeWheelArt.Register();
        // every scene that names the level interface's pictures (the levels, the loading panel) finds them
        LevelInterfaceArt.AddTo(UIAtlas.Default);
        // the ball materials name the balls' textures
        BallTextures.Register();
        return true;
    }
}
