using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Set true by the loading curtain when its closing animation completes (the screen is covered; the same moment sets ArenaLoad), false when its opening animation has fully rewound.</summary>
[Meta(56)]
[Unique]
public class LoadingScreenVisibleComponent : IComponent
{
}
