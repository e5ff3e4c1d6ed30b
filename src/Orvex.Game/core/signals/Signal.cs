namespace Orvex;

/// <summary>A configuration asset used as the name of a signal; compared by identity.</summary>
public class Signal
{
}
