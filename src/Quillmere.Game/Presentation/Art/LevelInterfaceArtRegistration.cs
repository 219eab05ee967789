using System.Runtime.CompilerServices;
using Quillmere.Toolkit.Atlases;

namespace Quillmere.Game.Presentation.Art;

/// <summary>Puts the level interface's pictures into the interface atlas as soon as the game's code
/// loads, so every scene that names them (the levels, and the loading panel of the menus) finds them.</summary>
static class LevelInterfaceArtRegistration
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "The atlas must hold the pictures before the first scene names them.")]
    internal static void Register() => LevelInterfaceArt.AddTo(UIAtlas.Default);
}
