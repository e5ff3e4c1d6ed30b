using System.Numerics;

namespace Orvex.Engine.Navigation;

/// <summary>The answer of a sample on the navigation mesh: the point found and how far it lies from the one asked about.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance);
