namespace Orvex.Game.Tests.Common;

/// <summary>
/// Scene singletons and the debug logger keep class-wide state, so their tests run one at a time,
/// apart from every other test class.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    public const string Name = "Class-wide state";
}
