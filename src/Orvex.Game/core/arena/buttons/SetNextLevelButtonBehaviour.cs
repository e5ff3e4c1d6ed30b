using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>A button that advances the current level by one (to level 1 when none is set), without requesting a state.</summary>
public class SetNextLevelButtonBehaviour : Behaviour
{
    [Inject]
    private Contexts _contexts;

    public void SetCurrentLevel()
    {
        var meta = _contexts.meta;
        meta.ReplaceCurrentLevel(meta.hasCurrentLevel ? meta.currentLevel.number + 1 : 1);
    }

    protected override void Start() => GetComponent<ButtonWrapper>()?.onSubmit.Add(SetCurrentLevel);
}
