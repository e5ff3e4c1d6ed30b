namespace Orvex;

/// <summary>Configuration asset of one character state.</summary>
public abstract class CharacterStateConfig
{
}

/// <summary>A state of the character's action slot.</summary>
public abstract class CharacterActionStateConfig : CharacterStateConfig
{
}

/// <summary>A state of the character's horizontal-movement slot.</summary>
public abstract class CharacterHorizontalStateConfig : CharacterStateConfig
{
}

/// <summary>A state of the character's vertical slot.</summary>
public abstract class CharacterVerticalStateConfig : CharacterStateConfig
{
}
