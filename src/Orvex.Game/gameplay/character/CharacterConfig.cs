namespace Orvex;

/// <summary>Configuration asset of a character.</summary>
public class CharacterConfig
{
}
