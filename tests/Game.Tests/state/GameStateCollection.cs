namespace Furrowline.Game.Tests.State;

/// <summary>Tests that start an engine or touch the game's static state run alone, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
