namespace Orvex.Common;

/// <summary>Proposes the A/B cohort of this installation (a name, possibly empty).</summary>
public interface IAbTestGroupProvider
{
    string GetAbTestGroup();
}
