using Orvex.Engine.Scenes;

namespace Orvex.Engine.Feedbacks;

/// <summary>
/// Shows or hides an object when it begins (a pickup hiding once taken). Put it last: hiding the player's own
/// object stops the player's feedbacks that are still waiting.
/// </summary>
public sealed class ActivationFeedback : Feedback
{
    public GameObject? Target;

    public bool Active;

    protected override void Begin()
    {
        if (Target is { IsDestroyed: false })
        {
            Target.SetActive(Active);
        }
    }
}
