#nullable enable
namespace Orvex;

/// <summary>Something a strike's hit event can tell that the blow lands now ("trigger": the name is fixed).</summary>
public interface IMeleeHitTriger
{
    void TriggetHitCheck();
}
