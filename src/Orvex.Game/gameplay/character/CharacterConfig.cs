namespace Orvex;

/// <summary>Configuration asset of a character.</summary>
public class CharacterConfig
{
    public CharacterActionStates actionStates = new();
}
