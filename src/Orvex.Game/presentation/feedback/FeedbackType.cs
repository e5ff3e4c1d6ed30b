/*
 * Selects which of a target entity's feedbacks a request plays.
 */
namespace Orvex;

public enum FeedbackType
{
    /// <summary>
    /// Zero, so a field left unset means Hit.
    /// </summary>
    Hit = 0,
    Instantiate = 1,
    Destroy = 2,
    Reload = 3,
    Spawn = 4,
    Shoot = 5,
}
