#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Questions about the user interface: is a panel on screen, is a panel or a window open. Reuses its lists.</summary>
public class UiService
{
    private readonly Contexts _contexts;
    private readonly UiConfig _uiConfig;
    private readonly IGroup<UiEntity> _panelGroup;
    private readonly List<UiEntity> _panelList = new(50);
    private readonly IGroup<UiEntity> _windowGroup;
    private readonly List<UiEntity> _windowList = new(50);

    public UiService(Contexts contexts, UiConfig uiConfig)
    {
        _contexts = contexts;
        _uiConfig = uiConfig;
        _panelGroup = contexts.ui.GetGroup(UiMatcher.Panel);
        _windowGroup = contexts.ui.GetGroup(UiMatcher.Window);
    }

    /// <summary>True while the panel strip lies within one panel, less the culling margin, of the panel.</summary>
    public bool IsPanelVisible(int panelIndex) =>
        Math.Abs(_contexts.ui.panelHorizontalScrollPosition.value - panelIndex) <= 1f - _uiConfig.panelCameraCullingTreshold;

    /// <summary>True once the strip's scroll position exists (the user interface's per-frame systems have started).</summary>
    public bool HasScrollPosition => _contexts.ui.hasPanelHorizontalScrollPosition;

    public bool IsPanelOpened(SmartReference reference) => IsOpened(_panelGroup, _panelList, reference);

    public bool IsWindowOpened(SmartReference reference) => IsOpened(_windowGroup, _windowList, reference);

    private static bool IsOpened(IGroup<UiEntity> group, List<UiEntity> list, SmartReference reference)
    {
        group.GetEntities(list);
        bool found = false;
        for (int i = 0; i < list.Count && !found; i++)
        {
            var entity = list[i];
            found = entity.hasSmartReference && ReferenceEquals(entity.smartReference.value, reference) && entity.isOpened;
        }

        list.Clear();
        return found;
    }
}
