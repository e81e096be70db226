namespace Mudhaul.Game.Tests;

/// <summary>Tests that load scenes share class-level game state, so they run one at a time.</summary>
[CollectionDefinition("Scenes", DisableParallelization = true)]
public class SceneCollection
{
}
