namespace Furrowline.Game.Tests;

/// <summary>
/// Tests that await, and so may lend their thread to another test while their engine is current on it, and tests that
/// count garbage to the byte, which other threads' collections blur, run alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialCollection
{
    public const string Name = "Serial";
}
