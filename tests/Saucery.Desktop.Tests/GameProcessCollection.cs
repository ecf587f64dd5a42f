namespace Saucery.Desktop.Tests;

/// <summary>Tests that start the game as a process take turns, so virtual screens never race for a number.</summary>
[CollectionDefinition(Name)]
public sealed class GameProcessCollection
{
    public const string Name = "game process";
}
