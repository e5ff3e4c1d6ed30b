namespace Orvex;

/// <summary>What an automatic action does when its delay has passed.</summary>
public enum AutoActionType
{
    Fire = 0,
    Interact = 1,
}
