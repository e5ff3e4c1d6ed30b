namespace _Game.Sources.Features.Timer.Components;

/// <summary>The clock a timer is measured on.</summary>
public enum TimeMode
{
    Scaled = 0,
    Unscaled = 1,
    Simulation = 2,
}
