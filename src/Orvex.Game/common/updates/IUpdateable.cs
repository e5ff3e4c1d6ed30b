namespace Orvex.Common;

/// <summary>A plain object that wants a call every frame from an update manager.</summary>
public interface IUpdateable
{
    void UpdateCallback();
}
