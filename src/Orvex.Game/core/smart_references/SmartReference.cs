namespace Orvex;

/// <summary>A configuration asset that stands as a stable key of one scene object's entity; compared by identity.</summary>
public class SmartReference
{
}
