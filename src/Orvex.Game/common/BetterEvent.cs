namespace Orvex.Common;

/// <summary>A list of parameterless callbacks raised together.</summary>
public class BetterEvent
{
}
