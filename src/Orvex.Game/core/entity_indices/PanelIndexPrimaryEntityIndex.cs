using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The panel entity of each place in the strip of panels.</summary>
public sealed class PanelIndexPrimaryEntityIndex : PrimaryEntityIndex<UiEntity, int>
{
    public PanelIndexPrimaryEntityIndex(UiContext context)
        : base(
            Contexts.OrvexPanelIndexPrimaryEntityIndex,
            context.GetGroup(UiMatcher.AllOf(UiMatcher.Panel, UiMatcher.Index)),
            (e, c) => (c as IndexComponent ?? e.index).value,
            null)
    {
    }

    /// <summary>The panel whose <c>Index</c> is <paramref name="index"/>, or null.</summary>
    public UiEntity? GetPanelEntityWithIndex(int index) => GetEntity(index);
}
