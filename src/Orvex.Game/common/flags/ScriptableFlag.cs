namespace Orvex.Common;

/// <summary>A named switch of the game's content; the asset itself is the flag.</summary>
public class ScriptableFlag
{
}
