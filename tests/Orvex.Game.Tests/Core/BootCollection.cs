namespace Orvex.Game.Tests.Core;

/// <summary>
/// Boot raises a class-wide event and binds the shared contexts root, so the tests that boot run one at a time,
/// apart from every other test class.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BootCollection
{
    public const string Name = "Boot";
}
