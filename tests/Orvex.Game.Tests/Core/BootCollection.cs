using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Core;

/// <summary>
/// Boot raises a class-wide event, binds the shared contexts root and makes the game's scene singletons (the timer,
/// the asynchronous helper) and its modal service, all class-wide state, so the tests that boot run one at a time
/// in the collection of the other class-wide state, apart from every other test class.
/// </summary>
public static class BootCollection
{
    public const string Name = SingletonCollection.Name;
}
