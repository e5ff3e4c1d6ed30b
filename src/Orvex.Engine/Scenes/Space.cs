namespace Orvex.Engine.Scenes;

/// <summary>The space a transform operation is expressed in.</summary>
public enum Space
{
    World,
    Self,
}
