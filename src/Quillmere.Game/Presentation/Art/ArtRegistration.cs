using System.Runtime.CompilerServices;
using Quillmere.Toolkit.Atlases;

namespace Quillmere.Game.Presentation.Art;

/// <summary>Puts the game's pictures where scenes find them as soon as the game's code loads: the level
/// interface's pictures into the interface atlas (the levels and the loading panel of the menus name them),
/// the ball textures among the resources (the ball materials name them).</summary>
static class ArtRegistration
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "The atlas and the resources must hold the pictures before the first scene names them.")]
    internal static void Register()
    {
        LevelInterfaceArt.AddTo(UIAtlas.Default);
        BallTextures.Register();
    }
}
