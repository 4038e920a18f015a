namespace Rollick.Engine.Tests;

/// <summary>Only one MonoGame window can exist per process: window tests share this non-parallel collection.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "Window";
}
