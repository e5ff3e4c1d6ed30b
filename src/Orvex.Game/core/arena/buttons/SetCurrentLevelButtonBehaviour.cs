using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>A button that makes its level the current one, without requesting a state.</summary>
public class SetCurrentLevelButtonBehaviour : Behaviour
{
    public int level;

    [Inject]
    private Contexts _contexts;

    public void SetCurrentLevel() => _contexts.meta.ReplaceCurrentLevel(level);

    protected override void Start() => GetComponent<ButtonWrapper>()?.onSubmit.Add(SetCurrentLevel);
}
