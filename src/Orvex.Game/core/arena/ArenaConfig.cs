namespace Orvex;

/// <summary>Configuration of one arena.</summary>
public class ArenaConfig
{
}
