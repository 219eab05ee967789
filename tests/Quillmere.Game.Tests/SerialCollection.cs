namespace Quillmere.Game.Tests;

/// <summary>Tests that touch the game's process-wide statics (the live save tree, the save folder,
/// the centers' Instance) run one after another.</summary>
[CollectionDefinition("Serial", DisableParallelization = true)]
public sealed class SerialCollection
{
}
