using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>Shows or hides its object, when injected, by whether any of its <see cref="flags"/> is on.</summary>
public class FlagSwitcher : Behaviour
{
    public Behavior behavior;
    public List<ScriptableFlag> flags = new();

    public enum Behavior
    {
        /// <summary>Active exactly when one of the flags is on.</summary>
        ActiveIfFlags = 0,

        /// <summary>Active exactly when none of the flags is on.</summary>
        InactiveIfFlags = 1,
    }

    [Inject]
    public void Init(ActiveFlags activeFlags)
    {
        bool any = false;
        foreach (var flag in flags)
        {
            if (flag is not null && activeFlags.list.Contains(flag))
            {
                any = true;
                break;
            }
        }

        GameObject.SetActive(behavior == Behavior.ActiveIfFlags ? any : !any);
    }
}
