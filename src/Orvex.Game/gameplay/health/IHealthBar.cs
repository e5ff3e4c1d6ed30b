#nullable enable
namespace Orvex;

/// <summary>A widget that shows a health value between a minimum and a maximum (the HUD's bars implement it).</summary>
public interface IHealthBar
{
    void ShowHealth(float current, float minimum, float maximum);
}
